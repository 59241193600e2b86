namespace Kerbline.Desktop.SdkScreens;

/// <summary>Keeps the back key from the game while its node is shown.</summary>
internal sealed class HoldsBackKey : Component
{
    protected override void OnEnable() => Keyboard.BackHolders++;

    protected override void OnDisable() => Keyboard.BackHolders--;
}
