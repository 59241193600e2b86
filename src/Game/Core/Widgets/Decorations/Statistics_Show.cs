namespace Kerbline.Game.Core;

/// <summary>Reports each time that a video button appears.</summary>
public sealed class Statistics_Show : Component
{
    public string statisticsValue = "";

    protected override void OnEnable()
    {
        if (XGlobal.Exists)
            XGlobal.TrackEvent_Orv("VideoBtn", statisticsValue.Replace("VideoBtn_", "").Replace("_Show", ""), "Show");
    }
}
