namespace Kerbline.Game.Core;

/// <summary>
/// An animated part of a screen. It drives its node's state machine through the integer "State", and the part that is
/// flagged as the last one tells the screen when its show or hide has ended. A negative time means "no such animation".
/// </summary>
public sealed class AnimatorControler : Component
{
    private const string StateParameter = "State";

    /// <summary>Still, entering, normal, selected, exiting.</summary>
    public enum 动画状态
    {
        静止状态,
        进场状态,
        普通状态,
        选中状态,
        出场状态,
    }

    /// <summary>The delay before entering.</summary>
    public float 进场动画延时;

    /// <summary>The delay from <see cref="Show"/> to the normal state.</summary>
    public float 普通动画延时 = 1;

    /// <summary>The delay before exiting.</summary>
    public float 出场动画延时 = -1;

    /// <summary>How long the selected state lasts.</summary>
    public float 选中动画时长 = -1;

    /// <summary>This part's entrance ends the screen's show.</summary>
    public bool 最后一个进场动画;

    /// <summary>This part's exit ends the screen's hide.</summary>
    public bool 最后一个出场动画;

    /// <summary>The screen to tell.</summary>
    public BaseUI? 界面;

    /// <summary>The current state.</summary>
    public 动画状态 当前状态 { get; private set; }

    /// <summary>Whether the part is entering.</summary>
    public bool 动画延时中 => IsRunning && 当前状态 == 动画状态.进场状态;

    /// <summary>What takes the pointer for this part.</summary>
    public Box? collider => Node.Get<Box>();

    private StateMachine? 动画 => Node.Get<StateMachine>();

    /// <summary>A state machine that plays two clips as a part's entrance and exit and reports their ends.</summary>
    public static StateMachine StatesFor(Clip enter, Clip exit) =>
        new StateMachine()
            .State("Enter", enter.Then(node => node.Get<AnimatorControler>()?.所有进场动画播放完毕()))
            .State("Exit", exit.Then(node => node.Get<AnimatorControler>()?.所有出场动画播放完毕()))
            .When(StateParameter, (int)动画状态.进场状态, "Enter")
            .When(StateParameter, (int)动画状态.出场状态, "Exit");

    public void Show()
    {
        // A switch left over from an earlier show or hide must not cut into this one.
        StopAllRoutines();
        播放普通动画();
        播放进场动画();
    }

    /// <summary>Plays the entrance; until it starts, the part takes no clicks.</summary>
    public void 播放进场动画()
    {
        if (进场动画延时 < 0 || !IsRunning)
            return;

        collider?.Intangible = true;
        Later(
            进场动画延时,
            () =>
            {
                // Passing through the still state lets a screen that is shown twice enter, and report it, twice.
                转换状态(动画状态.静止状态);
                转换状态(动画状态.进场状态);
                collider?.Intangible = false;
            }
        );
    }

    /// <summary>Goes over to the normal state.</summary>
    public void 播放普通动画() => Later(普通动画延时, () => 转换状态(动画状态.普通状态));

    /// <summary>Plays the selected state for a while.</summary>
    public void 播放选中动画()
    {
        if (选中动画时长 < 0)
            return;

        转换状态(动画状态.选中状态);
        Later(选中动画时长, () => 转换状态(动画状态.普通状态));
    }

    /// <summary>Plays the exit.</summary>
    public void 播放出场动画()
    {
        if (出场动画延时 >= 0)
            StopAllRoutines();
        Later(出场动画延时, () => 转换状态(动画状态.出场状态));
    }

    /// <summary>Changes state.</summary>
    public void 转换状态(动画状态 状态)
    {
        if (!IsRunning)
            return;

        当前状态 = 状态;
        动画?.SetInt(StateParameter, (int)状态);
    }

    public void OnPress(bool isOver)
    {
        if (当前状态 == 动画状态.普通状态)
            播放选中动画();
    }

    /// <summary>For clips to call: the entrance has ended.</summary>
    public void 所有进场动画播放完毕()
    {
        if (最后一个进场动画)
            界面?.ShowAnimationEnd();
    }

    /// <summary>For clips to call: the exit has ended.</summary>
    public void 所有出场动画播放完毕()
    {
        if (最后一个出场动画)
            界面?.HideAnimationEnd();
    }

    // For clips to call as the entering, normal, selected or exiting animation ends. None of these needs an answer.
    public void 进场动画结束() { }

    public void 普通动画结束() { }

    public void 选中动画结束() { }

    public void 出场动画结束() { }

    /// <summary>For clips to call: plays a sound.</summary>
    public void 播放音效(string soundName) => AudioPlayer.Instance.playSound(AudioPlayer.soundNames.IndexOf(soundName));

    /// <summary>For clips to call: plays music.</summary>
    public void 播放音乐(string musicName)
    {
        if (AudioPlayer.musicNames.IndexOf(musicName) is >= 0 and var musicId)
            AudioPlayer.Instance.playMusic(musicId);
    }

    /// <summary>No delay means at once, so that a dialog opens and closes while game time stands still.</summary>
    private void Later(float delay, Action step)
    {
        if (delay < 0 || !IsRunning)
            return;

        if (delay == 0)
            step();
        else
            Run(DelayInvoke.start(step, delay));
    }
}
