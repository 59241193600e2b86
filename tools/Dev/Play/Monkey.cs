namespace Kerbline.Dev.Play;

/// <summary>Taps and presses at random, and objects to a negative balance or to a screen with no way out.</summary>
public sealed class Monkey(GameDriver game, int seed)
{
    /// <summary>Longer than any loading, countdown, video or time-out, none of which can be left.</summary>
    private const float LongestWithoutChange = 90;

    private const int RememberedMoves = 25;

    // One roll from 0 to 1 decides a move: the first of these that it is under, and otherwise a tap.
    private const double FinishRaceUnder = 0.1;
    private const double EscapeUnder = 0.06;
    private const double DrivingKeyUnder = 0.12;
    private const double DrivingKeyInRaceUnder = 0.5;
    private const double DragUnder = 0.16;
    private const double EnterUnder = 0.26;
    private const double DoubleTapOver = 0.9;

    private static readonly Key[] DrivingKeys = [Key.Left, Key.Right, Key.Down, Key.Space];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _moves = [];
    private string _lastChoices = "";
    private float _lastChange;

    public int MoveCount { get; private set; }

    /// <summary>The paths of all that was tapped.</summary>
    public HashSet<string> Tapped { get; } = [];

    public int RacesDriven { get; private set; }

    private static bool IsRacing =>
        XGlobal.readied && Screen.Shows("BaseUI") && Time.Scale > 0 && !GameUI.levelComplete;

    /// <summary>Stops at the first fault, and says which moves led up to it.</summary>
    public void PlayFor(float seconds)
    {
        string? fault = null;
        Log.Written += entry => fault ??= entry.Kind == LogKind.Fault ? entry.Message : null;
        for (float end = Time.RealNow + seconds; Time.RealNow < end && fault is null; )
        {
            Move();
            fault ??= FindFault();
        }
        if (fault is not null)
            throw new PlayException($"{fault}\nThe last moves with seed {seed}:\n{string.Join('\n', _moves)}");
    }

    private void Move()
    {
        List<Node> choices = Choices();
        double roll = _random.NextDouble();
        if (IsRacing && roll < FinishRaceUnder)
            DriveToTheFinish();
        else if (roll < EscapeUnder)
            Press(Key.Escape, 0);
        else if (roll < DrivingKeyUnder || (IsRacing && roll < DrivingKeyInRaceUnder))
            Press(DrivingKeys[_random.Next(DrivingKeys.Length)], _random.NextSingle());
        else if (roll < DragUnder)
            game.Drag(Anywhere(), Anywhere());
        else if (roll < EnterUnder)
            Press(Key.Enter, 0);
        else if (choices.Count > 0)
            Tap(choices[_random.Next(choices.Count)], twice: roll > DoubleTapOver);

        // Mostly hasty, since that is what catches screens in mid-animation.
        game.Wait(MathF.Pow(_random.NextSingle(), 3) * 2);
        MoveCount++;
    }

    private string? FindFault()
    {
        if (LocalDB.RealGold < 0 || LocalDB.RealDiamond < 0)
            return $"A balance is negative: {LocalDB.RealGold} gold, {LocalDB.RealDiamond} diamonds.";

        string now = Scene.Name + string.Join(' ', Choices().Select(node => node.Path));
        if (now != _lastChoices)
            (_lastChoices, _lastChange) = (now, Time.RealNow);
        return Time.RealNow - _lastChange > LongestWithoutChange
            ? $"Nothing leads out of this screen. {Screen.Describe()}"
            : null;
    }

    private static List<Node> Choices() => Gui.InputBlocked ? [] : Gui.Tappable();

    // Left to chance, no race would ever be finished, and nothing that follows one would be tried.
    private void DriveToTheFinish()
    {
        Remember("autodrive");
        game.DriveUntil(() => Time.Scale == 0 || GameUI.instance is null || GameUI.levelComplete, "the finish");
        RacesDriven += GameUI.levelComplete ? 1 : 0;
        _lastChange = Time.RealNow;
    }

    private void Tap(Node node, bool twice)
    {
        if (Gui.PointOn(node) is not { } point)
            return;

        Remember(twice ? $"tap twice {node.Path}" : $"tap {node.Path}");
        Tapped.Add(node.Path);
        game.TapAt(point);
        if (twice)
            game.TapAt(point);
    }

    private void Press(Key key, float seconds)
    {
        Remember($"key {key}");
        game.Press(key, seconds);
    }

    private Vector2 Anywhere() => Gui.Screen.At(new Vector2(_random.NextSingle(), _random.NextSingle()));

    private void Remember(string move)
    {
        _moves.Enqueue($"{Time.RealNow, 8:F2} {move}");
        if (_moves.Count > RememberedMoves)
            _moves.Dequeue();
    }
}
