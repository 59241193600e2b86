namespace Kerbline.Services.Backend;

/// <summary>A request that the backend will not serve. It is answered with status 0 and changes nothing.</summary>
internal sealed class Refusal(string reason) : Exception(reason)
{
    public static void Unless([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
            throw new Refusal(reason);
    }
}
