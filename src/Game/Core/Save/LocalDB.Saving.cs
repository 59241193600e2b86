namespace Kerbline.Game.Core;

// Making progress durable, and telling the player in the game's own toast when it cannot be.
public static partial class LocalDB
{
    /// <summary>While progress cannot be written, it is tried again this often, so that the player hears soon when it can.</summary>
    private const float SaveRetrySeconds = 10;

    private const string SaveFailingTerm = "saving.failing";
    private const string SaveResumedTerm = "saving.resumed";

    private static float _sinceSaveTried;

    /// <summary>What the player is still to be told about saving: a term, or null when they know how it stands.</summary>
    private static string? _untoldSaving;

    /// <summary>The last flush could not write the save. Progress stays in memory and is written again until it goes.</summary>
    public static bool isSaveFailing { get; private set; }

    /// <summary>Flushes the store to disk.</summary>
    public static void save()
    {
        bool failing = !Preferences.Flush();
        _sinceSaveTried = 0;
        if (failing == isSaveFailing)
            return;

        isSaveFailing = failing;
        // A failure that mends before the player has heard of it needs no word at all.
        _untoldSaving = _untoldSaving is null ? (failing ? SaveFailingTerm : SaveResumedTerm) : null;
        TellOfSaving();
    }

    /// <summary>Each frame: tries a failed save again now and then, and tells what a scene without a tip layer could not.</summary>
    public static void keepSaving(float realDelta)
    {
        _sinceSaveTried += realDelta;
        if (isSaveFailing && _sinceSaveTried >= SaveRetrySeconds)
            save();
        TellOfSaving();
    }

    private static void TellOfSaving()
    {
        if (_untoldSaving is not { } term || TipManager.instance is null)
            return;
        TipManager.showTip(TipManager.TipMode.Normal, Localization.Translate(term));
        _untoldSaving = null;
    }
}
