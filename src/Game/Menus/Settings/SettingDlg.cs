namespace Kerbline.Game.Menus;

/// <summary>The garage's settings: those of the pause dialog, and the language.</summary>
public sealed partial class SettingDlg : BasePopupUI
{
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        _settings.init();
        languageTrans.Child<Toggle>(LocalDB.localLanguage.ToString()).IsOn = true;
        MsgFacade.sendMsg(MsgType.GoOhterPage);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        LocalDB.saveAudioSet();
        LocalDB.save();
        MsgFacade.sendMsg(MsgType.UpdateQuality);
    }

    public void onClick(Node clicked)
    {
        if (clicked.Name == "Btn-Close")
            hide();
        else
            _videos.onClick(clicked);
    }

    /// <summary>For a switch that trades bloom for a steadier picture; the dialog shows none.</summary>
    public static void shockValueChange(Toggle toggle)
    {
        if (toggle.IsOn)
            LocalDB.updateBlurState(false);
    }

    private static void onLanguageValueChange(Toggle toggle)
    {
        LanguageId language = Enum.Parse<LanguageId>(toggle.Name);
        if (!toggle.IsOn || language == LocalDB.localLanguage)
            return;

        LocalDB.updateLocalLanguage(language);
        // The operator's texts come from the server, in one language at a time.
        XGlobal.instance.requestMailData();
        XGlobal.instance.requestNoticeData();
    }
}
