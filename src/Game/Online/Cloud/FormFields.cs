namespace Kerbline.Game.Online;

/// <summary>A request's text fields, in the order they go on the wire.</summary>
public sealed class FormFields : OrderedDictionary<string, string>
{
    public FormFields With(string name, string? value)
    {
        this[name] = value ?? "";
        return this;
    }

    public FormFields With(string name, long value) => With(name, Invariant.Text(value));

    public FormFields WithVersion() => With("version", TolmSdk.Instance.GetConfig(TolmSdk.CONFIG_KEY_VERSION_CODE));
}
