/*
 * Shows one opponent as a selectable card and reports the choice to the lobby screen that owns it.
 * Offer drives it: it stores the player, then show fills in the car and score, or with no player
 * the row is cleared and hidden. Selecting the toggle leads through onToggleValueChange, which
 * hands the player to the lobby and refreshes the row. All of these steps share the player field,
 * and those that need a player do nothing while it is null.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>An opponent on offer in the lobby. Selecting the row makes its player the one to race.</summary>
public sealed class UIEventPlayerItem : BaseUI
{
    /// <summary>Small enough for four abreast beside the lobby's buttons in a 4:3 window.</summary>
    public static readonly Vector2 Size = new(184, 88);

    /// <summary>
    /// The avatar starts at 8 and is 32 wide, so it ends at 40 and leaves a gap of 8. Name and
    /// caption then get 184 - 48 - 8 = 128.
    /// </summary>
    private const float NameStart = 48;

    /// <summary>The car's picture, and the smaller one that stays below the words of the player's own run.</summary>
    private static readonly Vector2 CarSize = new(104, 52);
    private static readonly Vector2 CarBelowOwnRun = new(76, 38);

    private readonly UIEventBattle eventBattle;
    private readonly int itemIdx;
    private readonly Toggle toggleBtn;
    private readonly PlayerAvatar _avatar;
    private readonly Label _name;
    private readonly Node _ownRun;
    private readonly Image carImg;
    private readonly Label scoreTxt;
    private ParsePlayer? player;

    public UIEventPlayerItem(UIEventBattle lobby, int position)
    {
        (eventBattle, itemIdx) = (lobby, position);
        Group(
                $"Player{position + 1}",
                Picture("Avatar", null, 32, 32, ImageFit.Cover).At(Anchor.TopLeft, 8, -8).As(out Image avatarImg),
                Figure("Name", 18)
                    .Verbatim()
                    .Size(Size.X - NameStart - 8, 28)
                    .Align(Anchor.Left)
                    .At(Anchor.TopLeft, NameStart, -6)
                    .As(out _name),
                // So that the player's own best run, on offer when nobody else has one, is not taken for a stranger.
                Caption("OwnRun", "events.ownRun")
                    .Tint(Palette.Cyan)
                    .Size(Size.X - NameStart - 8, SmallestText + 4)
                    .Align(Anchor.Left)
                    .At(Anchor.TopLeft, NameStart, -30)
                    .Hidden()
                    .As(out _ownRun),
                Picture("Car", null, CarSize.X, CarSize.Y).At(Anchor.BottomRight, -4, -1).As(out carImg),
                Row(
                        "Score",
                        6,
                        Icon("Icon", Icons.Trophy, 20).Tint(Palette.Gold),
                        Figure("Num", 24).MaxWidth(52).As(out scoreTxt)
                    )
                    .At(Anchor.BottomLeft, 12, 8)
            )
            .Size(Size.X, Size.Y)
            .Backed(Skins.Card)
            .Selectable(toggle => onToggleValueChange(toggle.IsOn))
            .As(out toggleBtn)
            .Playing(Motions.PopIn)
            .Hidden()
            .With(this);
        _avatar = new PlayerAvatar(avatarImg);
    }

    /// <summary>The first row selects itself.</summary>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Switched off first, so that switching the first row on is a change even if it was left
        // on. That change has to reach onToggleValueChange, since this branch does not fill in the
        // row itself.
        toggleBtn.IsOn = false;
        if (itemIdx == 0)
            toggleBtn.IsOn = true;
        else
            updateEventObjInfo();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        toggleBtn.IsOn = false;
    }

    /// <summary>Shows the row with a player, or clears and hides it.</summary>
    public void Offer(ParsePlayer? opponent)
    {
        // Must come before show, which reaches the lobby only through code that returns early
        // without a player.
        updatePlayerData(opponent);
        if (opponent is not null)
        {
            show();
            return;
        }
        resetState();
        hide();
    }

    public void resetState()
    {
        player = null;
        carImg.Node.SetActive(false);
        toggleBtn.Interactable = false;
    }

    /// <summary>
    /// With null only the player is dropped: name, avatar and score keep their old content, and
    /// Offer relies on resetState and hide for the rest.
    /// </summary>
    public void updatePlayerData(ParsePlayer? opponent)
    {
        player = opponent;
        if (player is null)
            return;

        bool isOwnRun = RecordedRuns.IsOwn(player);
        _name.Text = isOwnRun ? XGlobal.getPlayerName() : player.name;
        _ownRun.SetActive(isOwnRun);
        // The caption begins 30 below the top edge. A car 52 high reaches up to 88 - 51 = 37 and
        // would run into it, while one 38 high stops at 51. Set on each call, because a row is
        // reused for other players.
        carImg.Node.Box.Size = isOwnRun ? CarBelowOwnRun : CarSize;
        scoreTxt.Show(0);
        toggleBtn.IsOn = false;
        loadAvatarSprite();
    }

    public void loadAvatarSprite()
    {
        if (player is not null)
            _avatar.Show(player);
    }

    /// <summary>
    /// Rows after the first come here straight from show, so their car and score appear without a
    /// selection. It also undoes resetState, by showing the picture and unlocking the toggle.
    /// </summary>
    public void updateEventObjInfo()
    {
        if (player is null)
            return;

        carImg.Sprite = OpponentCar.Picture(player);
        carImg.Node.SetActive(true);
        toggleBtn.Interactable = true;
        scoreTxt.Show(player.curEventScore);
        eventBattle.updateSelectPlayerEventInfo(player);
    }

    public void onToggleValueChange(bool isOn)
    {
        // Switching off is ignored, so hiding or resetting the row tells the lobby nothing.
        if (!isOn || player is null)
            return;

        eventBattle.updateSelectPlayerUserInfo(player);
        updateEventObjInfo();
    }
}
