/*
 * Forwards analytics calls to the native SDK, each passing a method name and its arguments to
 * Call. Nothing is stored, checked or returned here, so the calls need no order among themselves
 * as far as this class goes. The name strings are the contract with the native side and must
 * survive any renaming of the C# methods.
 */
namespace Kerbline.Game.Online;

// The SDK's two analytics streams: custom events, and the UM_ calls.
public sealed partial class TolmSdk
{
    public void TrackEvent(string category, string? action, string? label, int value) =>
        Call("trackEvent", category, action, label, value);

    /// <param name="keyValueData">Keys and values in turn, separated by commas.</param>
    public void TrackEvent(string category, string? keyValueData) => Call("trackEvent", category, keyValueData);

    /// <summary>
    /// The native names of the three finish calls start with logFinish, not TrackFinish, so they
    /// cannot be derived from the C# names.
    /// </summary>
    public void TrackFinishLevel(string level) => Call("logFinishLevel", level);

    public void TrackFinishAchievement(string achievement) => Call("logFinishAchievement", achievement);

    public void TrackFinishTutorial(string tutorial) => Call("logFinishTutorial", tutorial);

    public void SetUserTag(string tag) => Call("setUserTag", tag);

    public void SetUserProperty(string key, string value) => Call("setUserProperty", key, value);

    public void UM_onEvent(string eventId) => Call("UM_onEvent", eventId);

    public void UM_onEvent(string eventId, string eventLabel) => Call("UM_onEvent", eventId, eventLabel);

    /// <summary>
    /// The dictionary is passed as one argument, unlike the comma-separated text of TrackEvent, so
    /// its values may contain commas.
    /// </summary>
    public void UM_onEventValue(string eventId, IReadOnlyDictionary<string, string> values) =>
        Call("UM_onEventValue", eventId, values);

    public void UM_setPlayerLevel(int level) => Call("UM_setPlayerLevel", level);

    public void UM_onPageStart(string page) => Call("UM_onPageStart", page);

    public void UM_onPageEnd(string page) => Call("UM_onPageEnd", page);

    public void UM_startLevel(string level) => Call("UM_startLevel", level);

    public void UM_finishLevel(string level) => Call("UM_finishLevel", level);

    public void UM_failLevel(string level) => Call("UM_failLevel", level);

    public void UM_buy(string itemName, int count, double price) => Call("UM_buy", itemName, count, price);

    public void UM_use(string itemName, int number, double price) => Call("UM_use", itemName, number, price);

    public void UM_bonus(string itemName, int number, double price, int trigger) =>
        Call("UM_bonus", itemName, number, price, trigger);
}
