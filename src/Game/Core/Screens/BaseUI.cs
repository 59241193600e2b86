namespace Kerbline.Game.Core;

/// <summary>
/// A page or dialog. Showing and hiding play the animation elements below it, and each can leave an action that runs
/// once when its animation has ended.
/// </summary>
public class BaseUI : Component
{
    /// <summary>From <see cref="show"/> until the hide has ended.</summary>
    public bool isShow;

    /// <summary>A show or hide animation is running.</summary>
    public bool isDelay;

    private List<AnimatorControler>? AnimatorControlerList;
    private Action? hideEvent;
    private Action? showEvent;

    public Node trans => Node;

    /// <summary>An action that is left out keeps the one stored earlier.</summary>
    public virtual void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        Node.SetActive(true);
        (isShow, isDelay) = (true, false);
        showEvent = showCompleteEvent ?? showEvent;
        hideEvent = hideCompleteEvent ?? hideEvent;
        if (AnimatorControlerList is null)
            AddAnimatorControlerList(trans);
        PlayShowAnimation();
    }

    public virtual void hide(Action? hideCompleteEvent = null)
    {
        hideEvent = hideCompleteEvent ?? hideEvent;
        PlayHideAnimation();
    }

    public virtual void PlayShowAnimation() =>
        PlayAnimation(element => element.Show(), element => element.进场动画延时, ShowAnimationEnd);

    public virtual void ShowAnimationEnd()
    {
        isDelay = false;
        OneShot.Run(ref showEvent);
    }

    public virtual void PlayHideAnimation() =>
        PlayAnimation(element => element.播放出场动画(), element => element.出场动画延时, HideAnimationEnd);

    public virtual void HideAnimationEnd()
    {
        isDelay = false;
        Node.SetActive(false);
        OneShot.Run(ref hideEvent);

        // The action may have shown this very screen again.
        isShow = Node.IsActive;
    }

    /// <summary>Plays the show animation with freshly collected elements and without touching anything else.</summary>
    public virtual void testShowAnim()
    {
        AnimatorControlerList = null;
        AddAnimatorControlerList(trans);
        Node.SetActive(true);
        PlayShowAnimation();
    }

    public virtual void setShowEvent(Action? showCompleteEvent) => showEvent = showCompleteEvent;

    public virtual void setHideEvent(Action? hideCompleteEvent) => hideEvent = hideCompleteEvent;

    /// <summary>What the back key does to this screen.</summary>
    public virtual void onBack() { }

    public virtual Action? getShowEvent() => showEvent;

    public virtual Action? getHideEvent() => hideEvent;

    public void AddAnimatorControlerList(Node parent) =>
        (AnimatorControlerList ??= []).AddRange(parent.GetAllInChildren<AnimatorControler>());

    /// <summary>Under a hidden parent no animation plays, so waiting for one would be waiting for ever.</summary>
    private bool CanAnimate => Node.IsLive;

    /// <summary>An element with a negative delay takes no part in the animation, so it never reports an end.</summary>
    private void PlayAnimation(
        Action<AnimatorControler> play,
        Func<AnimatorControler, float> delay,
        Action animationEnded
    )
    {
        if (!Node.IsActive)
            return;

        isDelay = true;
        List<AnimatorControler> elements = AnimatorControlerList ?? [];
        foreach (AnimatorControler element in elements)
            play(element);
        if (!CanAnimate || !elements.Exists(element => delay(element) >= 0))
            animationEnded();
    }
}
