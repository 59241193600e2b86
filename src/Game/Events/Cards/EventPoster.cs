using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>The picture of an event: its own, or else a view of its city.</summary>
public sealed class EventPoster : Component
{
    private const int Side = 128;

    private string _address = "";

    /// <summary>Covers its parent, and darkens towards the bottom for the text that stands there.</summary>
    public EventPoster(float shadeDepth) =>
        Picture("Image", null, 0, 0, ImageFit.Cover)
            .Fill()
            .With(Shade(Anchor.Bottom, shadeDepth, 0.96f), Shade(Anchor.Bottom, shadeDepth * 0.75f))
            .With(this);

    public void Show(XGameConfigs.Match match)
    {
        Image image = Node.Require<Image>();
        string address = match.newMatchImgUrl;
        if (address == "" || address != _address)
            image.Sprite = XGlobal.instance.getCitySprite(match.City);
        _address = address;
        AsyncImageDownload.Instance.downloadImage(address, Arrived, Side, Side);

        void Arrived(string path, Texture? picture)
        {
            if (picture is not null && address == _address)
                image.Sprite = picture;
        }
    }
}
