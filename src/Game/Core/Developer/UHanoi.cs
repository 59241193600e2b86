/*
 * Runs the puzzle as a small state machine inside OnDraw: a start button, then the towers, then a
 * success message. Start builds the towers for the current level, and clicks on them go through
 * Pick, which checks the rules before DoMoveFloor changes the lists. Completing a tower raises the
 * stored level, and Next leads back to the start button, where the larger puzzle is built.
 */
namespace Kerbline.Game.Core;

/// <summary>The Tower of Hanoi, as an exercise of the immediate-mode interface. Each level has one disc more.</summary>
public sealed class UHanoi : ImmediateGui
{
    private const string LevelKey = "HanoiLevel";
    private const float PoleWidth = 20;

    private static readonly string BaseText = new('|', 115);
    private static readonly string PoleText = string.Join('\n', Enumerable.Repeat('=', 45));

    public int towerCount = 3;
    public float btnWidth = 200;
    public float btnHeight = 100;

    /// <summary>The sizes of the discs on each tower, bottom first.</summary>
    private List<List<int>> lTowers = [];
    private float towerWidth;
    private float towerHeight;
    private float floorWidth;
    private float floorHeight;
    private int? selectedTower;
    private int ioperationCount;
    private bool bStarting;
    private bool bGameOver;

    public int CurLevel
    {
        // The store holds the level less one, so a stored 0 reads as level 1.
        get => Preferences.GetInt(LevelKey) + 1;
        set => Preferences.SetInt(LevelKey, value - 1);
    }

    private int floorCount => CurLevel + 2;

    /// <summary>
    /// The button's lower right corner is the centre of the screen. The success text, twice as
    /// wide, is therefore centred.
    /// </summary>
    private Rect MenuButton => new(ScreenSize.X / 2 - btnWidth, ScreenSize.Y / 2 - btnHeight, btnWidth, btnHeight);

    public void DoInit()
    {
        lTowers = [.. Enumerable.Range(0, towerCount).Select(_ => new List<int>())];
        // Level 1 has three discs, laid down as 3, 2, 1, so the last entry is the top disc.
        lTowers[0].AddRange(Enumerable.Range(1, floorCount).Reverse());
        // An integer division: a width of 1922 with three towers gives 480. On a height of 1080,
        // level 1 then has floors 135 high and towers 576 by 675.
        floorWidth = (int)ScreenSize.X / (towerCount + 1);
        floorHeight = ScreenSize.Y * 0.5f / (floorCount + 1);
        towerWidth = floorWidth * 1.2f;
        towerHeight = floorHeight * (floorCount + 2);
    }

    public void DoStart() => (ioperationCount, bStarting, selectedTower) = (0, true, null);

    /// <summary>
    /// Moves the top disc without checking sizes; Pick has to do that first. Without a selected
    /// tower nothing happens.
    /// </summary>
    public void DoMoveFloor(int moveToTower)
    {
        if (selectedTower is not { } from)
            return;

        lTowers[moveToTower].Add(lTowers[from][^1]);
        lTowers[from].RemoveAt(lTowers[from].Count - 1);
        selectedTower = null;
        ioperationCount++;
        // Must come before CurLevel is raised, because floorCount follows the level and would then
        // ask for one disc more. A full first tower is the starting position and does not win.
        bGameOver = moveToTower != 0 && lTowers[moveToTower].Count == floorCount;
        if (bGameOver)
            CurLevel++;
    }

    protected override void OnDraw()
    {
        DrawLabel(new Rect(10, 10, 1000, 20), $"Level:{CurLevel}");
        if (bGameOver)
        {
            DrawLabel(
                new Rect(MenuButton.Min.X, MenuButton.Min.Y - 30, 2 * btnWidth, 30),
                $"Success! You spend {ioperationCount} operations"
            );
            // Clearing both flags shows the start button in the next frame; the towers are rebuilt
            // only when it is clicked.
            if (DrawButton(MenuButton, "Next"))
                bGameOver = bStarting = false;
        }
        else if (bStarting)
        {
            for (int tower = 0; tower < towerCount; tower++)
                DrawTower(tower);
        }
        else if (DrawButton(MenuButton, "Start"))
        {
            DoInit();
            DoStart();
        }
    }

    private void DrawTower(int tower)
    {
        var area = new Rect((towerWidth + 10) * tower + 20, 0.8f * ScreenSize.Y - towerHeight, towerWidth, towerHeight);
        float ground = area.Max.Y - floorHeight / 2;
        if (selectedTower == tower)
            DrawBox(area);
        // The click is handled before the discs are listed below, so the loop does not run over a
        // list that is being changed.
        if (DrawButton(area, null))
            Pick(tower);

        DrawBox(new Rect(area.Min.X, ground, towerWidth, floorHeight / 2), BaseText);
        DrawBox(Rect.Around(area.Center, new Vector2(PoleWidth, towerHeight)), PoleText);
        foreach ((int floor, int size) in lTowers[tower].Index())
        {
            // Discs stack upwards from the base: floor 0 is centred half a floor above the ground,
            // floor 1 one and a half.
            var center = new Vector2(area.Center.X, ground - (floor + 0.5f) * floorHeight);
            DrawBox(Rect.Around(center, new Vector2(floorWidth * size * 0.15f, floorHeight)));
        }
    }

    private void Pick(int tower)
    {
        List<int> discs = lTowers[tower];
        if (selectedTower is not { } from)
            selectedTower = discs.Count > 0 ? tower : null;
        else if (from == tower)
            selectedTower = null;
        else if (discs.Count == 0 || discs[^1] > lTowers[from][^1])
            DoMoveFloor(tower);
    }
}
