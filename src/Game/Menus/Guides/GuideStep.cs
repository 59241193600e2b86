namespace Kerbline.Game.Menus;

/// <summary>One guide. It takes a message for each sub-step, and one more to end it.</summary>
public sealed record GuideStep(XGlobal.UIGuideType guideType, params SubGuideStep[] subStep)
{
    /// <summary>A page of its own, shown in place of the spotlight.</summary>
    public Node? guidePanel { get; init; }
}

/// <summary>A sentence, and the part of the screen that it is about.</summary>
/// <param name="highLightUI">Paths for <see cref="Gui.FindShown"/>; the first that is shown counts.</param>
public sealed record SubGuideStep(string Term, params string[] highLightUI)
{
    /// <summary>Shows nothing, while a panel that needs no explaining has the screen.</summary>
    public static readonly SubGuideStep Silent = new("");

    /// <summary>Only explains: a click anywhere goes on, instead of a click on the part itself.</summary>
    public bool Explains { get; init; }

    /// <summary>
    /// Paths of what the player reads with the control, such as the title of its window or the figure over it, which the
    /// arrow and the sentence keep off.
    /// </summary>
    public string[] KeepsInView { get; init; } = [];

    /// <summary>What is kept in view lies above and below the control, so the sentence goes beside it.</summary>
    public bool Beside { get; init; }

    /// <summary>Passes over a control whose click would not bring on the next sub-step.</summary>
    public Predicate<Node> Suits { get; init; } = node => node.Get<Control>() is not { Interactable: false };

    public Node? FindTarget() =>
        highLightUI.Select(Gui.FindShown).FirstOrDefault(node => node is not null && Suits(node));
}
