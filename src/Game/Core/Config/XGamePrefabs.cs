/*
 * Gives the game's rules one shared place to read template names from. Each single name is a field
 * initialised with nameof, so its default value is the field's own identifier, and renaming a
 * field also changes the template it asks for. OnCreate publishes the component through the static
 * instance property and keeps its node, so it has to run before anything reads instance.
 */
namespace Kerbline.Game.Core;

/// <summary>The names of the templates that the rules spawn.</summary>
public sealed class XGamePrefabs : Component
{
    private static XGamePrefabs? _current;

    // Rows and cells of lists
    public string uiPaintListItem = nameof(uiPaintListItem);
    public string uiWheelListItem = nameof(uiWheelListItem);
    public string uiTailListItem = nameof(uiTailListItem);
    public string uiMatchListItem = nameof(uiMatchListItem);
    public string uiMatchListItemNew = nameof(uiMatchListItemNew);
    public string uiMatchDetailCarItem = nameof(uiMatchDetailCarItem);
    public string avatarItem = nameof(avatarItem);

    // Effects
    public string projector = nameof(projector);
    public string carReflection = nameof(carReflection);
    public string maintainSmoke = nameof(maintainSmoke);
    public string fxImpactCar = nameof(fxImpactCar);
    public string fxImpactRoadSide = nameof(fxImpactRoadSide);
    public string fxDriftSmoke = nameof(fxDriftSmoke);
    public string fxCrashAI = nameof(fxCrashAI);
    public string fxCarExplosion = nameof(fxCarExplosion);
    public string fxCarSmoke = nameof(fxCarSmoke);

    public string gameAudio = nameof(gameAudio);

    /// <summary>The traffic cars.</summary>
    public string[] obstacleAiCar = [];

    /// <summary>
    /// Throws instead of returning null, so a read that comes before OnCreate fails at once with a
    /// clear message.
    /// </summary>
    public static XGamePrefabs instance =>
        _current ?? throw new InvalidOperationException("The game's templates are not loaded.");

    /// <summary>
    /// Replaces whatever was current: the component created last is the one served, whereas
    /// XGameConfigs keeps its first.
    /// </summary>
    protected override void OnCreate()
    {
        _current = this;
        Scene.Keep(Node);
    }
}
