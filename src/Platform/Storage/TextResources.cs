namespace Kerbline.Platform.Storage;

/// <summary>Shipped JSON texts by name: "Data/Tips" is the file Data/Tips.json beside the program.</summary>
public static class TextResources
{
    /// <summary>The resource's text, or null when there is none of that name.</summary>
    public static string? Load(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
