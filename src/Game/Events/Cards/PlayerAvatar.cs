namespace Kerbline.Game.Events;

/// <summary>Keeps an image showing a player's picture, or their built-in avatar until and unless it arrives.</summary>
public sealed class PlayerAvatar(Image avatarImg)
{
    private const int Side = 128;

    private string? lastAvatarUrl;

    public void Show(ParsePlayer player)
    {
        if (player.uid == XGlobal.instance.myselfPlayer?.uid)
            ShowOwn();
        else
            downloadAvatarImg(player.avatarUrl, player.defAvatar, isOwn: false);
    }

    public void ShowOwn() =>
        downloadAvatarImg(XGlobal.instance.myselfPlayer?.avatarUrl, LocalDB.defAvatarIdx, isOwn: true);

    /// <param name="isOwn">The address is this player's own. Only then may it name a file on this computer.</param>
    public void downloadAvatarImg(string? address, int defAvatar, bool isOwn)
    {
        lastAvatarUrl = address;
        avatarImg.Sprite = XGlobal.instance.getDefAvatar(defAvatar);
        if (string.IsNullOrEmpty(address))
            return;

        if (address.StartsWith("http", StringComparison.Ordinal))
            AsyncImageDownload.Instance.downloadImage(address, Arrived, Side, Side);
        else if (isOwn)
            AsyncImageDownload.Instance.loadLocalImage(address, Arrived, Side, Side);

        void Arrived(string path, Texture? picture)
        {
            if (picture is not null && address == lastAvatarUrl)
                avatarImg.Sprite = picture;
        }
    }
}
