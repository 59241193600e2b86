using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>A field for a gift code and the button that sends it.</summary>
internal sealed class GiftCodeForm
{
    private const int LongestCode = 32;

    private readonly TextField _field;
    private readonly Button _button;

    public GiftCodeForm(string name, string buttonName, Action<Node> onClick)
    {
        Node = Well(
                name,
                RewardPieces.Wash(Palette.Violet),
                RewardPieces.Beams("Beams", Palette.Violet, 560, rise: 64),
                Picture("Gift", Icons.GiftBox, 200, 160).Playing(Motions.Bob),
                Body("Text", "code.text").FontSize(21).Wide(),
                Row(
                    "Entry",
                    16,
                    Field("Input", "code.hint", LongestCode, width: 320).As(out _field),
                    PrimaryButton(buttonName, "code.redeem", onClick).Width(200).As(out _button)
                )
            )
            .Pad(32)
            .Gap(20);
        _field.Submitted += _ =>
        {
            if (_button.Interactable)
                _button.Click();
        };
    }

    public Node Node { get; }
    public string Code => _field.Text;

    /// <summary>Nothing but blanks has been typed.</summary>
    public bool IsEmpty => Code.Trim() == "";

    public void Focus() => _field.Focus();

    /// <summary>There is no code to send yet, so the player is asked for one, with the keys back in the field.</summary>
    public void AskForCode()
    {
        TipManager.showTip(TipManager.TipMode.Normal, Localization.Translate("code.empty"));
        Focus();
    }

    /// <summary>Holds the screen until <see cref="Reset"/>.</summary>
    public void Wait()
    {
        _button.Interactable = false;
        MsgFacade.sendMsg(MsgType.ShowWaitMask);
    }

    public void Reset()
    {
        _field.Text = "";
        Release();
    }

    /// <summary>Lets go of the screen with the code still typed in, to be sent again.</summary>
    public void Release()
    {
        _button.Interactable = true;
        MsgFacade.sendMsg(MsgType.HideWaitMask);
    }

    /// <summary>Only the server can call a code wrong or spend it, so without its word the code stays to try again.</summary>
    public void Unanswered()
    {
        Release();
        TipManager.showTip(TipManager.TipMode.EventServerCrashed);
    }
}
