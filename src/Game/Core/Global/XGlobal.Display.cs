namespace Kerbline.Game.Core;

// The screen's shape and the quality of the picture.
public partial class XGlobal
{
    private const int TargetFrameRate = 30;
    private const int LowQualitySamples = 2;
    private const int LowMemoryMegabytes = 1992;

    private static readonly (ScreenRatio Class, float Ratio)[] ScreenRatios =
    [
        (ScreenRatio.Config2_1, 2.1f),
        (ScreenRatio.Config16_9, 16f / 9),
        (ScreenRatio.Config8_5, 1.6f),
        (ScreenRatio.Config3_2, 1.5f),
        (ScreenRatio.Config4_3, 4f / 3),
    ];

    /// <summary>The profile that picture and handling are tuned to. A desktop keeps the first.</summary>
    public static DeviceType curDeviceType { get; set; } = DeviceType.Android;

    public static bool lowAppleDevice { get; private set; }

    /// <summary>The class of shape that the window is nearest to.</summary>
    public static ScreenRatio curScreenRatio { get; private set; } = ScreenRatio.Config16_9;
    public static int screenW => Display.Width;
    public static int screenH => Display.Height;

    /// <summary>The share of the window's size at which the 3-D picture is drawn.</summary>
    private static (float High, float Low) RenderScales =>
        curDeviceType == DeviceType.Android ? (0.8f, 0.5f) : (0.9f, 0.6f);

    public void updateQualitySetting()
    {
        var spare = RaceScene.instance != null && !LocalDB.isHighQuality();
        if (spare)
            LocalDB.updateBlurState(false);
        Display.HighQuality = !spare;
        Display.RenderScale = spare ? RenderScales.Low : RenderScales.High;
        Display.AntiAliasing = spare ? LowQualitySamples : 0;
        Display.TargetFrameRate = TargetFrameRate;
    }

    public void detectDeviceRatio()
    {
        curScreenRatio = NearestScreenRatio();
        Log.Info($"curScreenRatio: {curScreenRatio}, Screen.width: {screenW}, Screen.height: {screenH}");
    }

    private static void SpareWeakDevice()
    {
        // On these devices the graphics share the system's memory.
        var memory = HostSystem.MemoryMegabytes;
        Display.CoarseShadows = lowAppleDevice = memory < LowMemoryMegabytes;
        Log.Info($"apple device, memorySize: {memory}, graphicsMemorySize: {memory}, lowAppleDevice: {lowAppleDevice}");
    }

    private static ScreenRatio NearestScreenRatio() =>
        ScreenRatios.MinBy(shape => MathF.Abs((float)screenW / screenH - shape.Ratio)).Class;
}
