namespace Kerbline.Game.Core;

/// <summary>One figure of a car, as a number and as a bar.</summary>
public sealed class StatGauge : Component
{
    public UIProgressBar Bar => Node.Child<UIProgressBar>("Bar");
    public Label Value => Node.Child<Label>("Legend/Value");

    /// <param name="share">How much of the bar is filled, 0 to 1.</param>
    /// <param name="upgradedShare">How far an upgrade would fill it.</param>
    public void Show(string value, float share, float upgradedShare = 0)
    {
        Value.Text = value;
        Node.Child<Image>("Bar/Gain").Fill = upgradedShare;
        if (Node.IsLive)
            Bar.Value = share * Bar.MaxValue;
        else
            Bar.setValueNoTween(share * Bar.MaxValue);
    }
}
