namespace Kerbline.Game.Garage;

/// <summary>The picture of the player's social profile.</summary>
public static class SocialAvatar
{
    private const int Side = 128;

    /// <summary>Keeps the picture as <see cref="XGlobal.fbAvatar"/> and hands it on; null when there is none to be had.</summary>
    public static void Fetch(Action<Sprite?> done)
    {
        string address = TolmSdk.Instance.GetMePictureURL();
        if (address.StartsWith("http", StringComparison.Ordinal))
            AsyncImageDownload.Instance.downloadImage(address, Arrived, Side, Side);
        else
            AsyncImageDownload.Instance.loadLocalImage(address, Arrived, Side, Side);

        void Arrived(string path, Texture? picture) => done(picture is null ? null : XGlobal.fbAvatar = picture);
    }
}
