/*
 * Shows a table of race times in a popup, with row 0 set apart as the player's own standing.
 * setRankInfo turns a JSON array into the string table rankInfo, and show has BuildList draw
 * whatever that table holds at the time, so it must be set before show is called. BuildList also
 * decides between the list and the empty message. The list's cells are made with a reference back
 * to this dialog.
 */
using System.Text.Json.Nodes;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>A leaderboard of race times, with the player's own entry apart at the top.</summary>
public sealed class RankDlg : BasePopupUI
{
    /// <summary>
    /// These constants are column indexes of rankInfo and also the positions of the cells in the
    /// array that ReadRow returns, so any change of order has to be made in both places.
    /// </summary>
    public const int RANK = 0;
    public const int NAME = 1;
    public const int SCORE = 2;
    public const int CAR = 3;
    public const int COUNTRY = 4;

    /// <summary>
    /// The limit counts the player's own row as well, so at most 100 entries reach the list.
    /// </summary>
    private const int MostRows = 101;

    /// <summary>One row per entry; row 0 is the player's own.</summary>
    public string[,]? rankInfo;

    private readonly Node _ownRow;
    private readonly Toggle _globalTab;
    private readonly RecyclingList verticalScrollRect;
    private readonly Node _rankFailed;

    public RankDlg() =>
        Dialog(
                this,
                "events.leaderboard",
                840,
                Row(
                        "Top",
                        16,
                        Tabs("RankTab", Tab("Btn-Global", "events.rank.global", null, Icons.Globe).As(out _globalTab)),
                        ListRow(
                                "Player",
                                Figure("RankNum").Tint(Palette.Cyan),
                                Figure("Name", 22).Verbatim().Width(0).Grow().Align(Anchor.Left),
                                IconButton("Change", Icons.Edit, commonClick, height: 36),
                                Figure("Time", 22).Verbatim()
                            )
                            .Width(0)
                            .Grow()
                            .As(out _ownRow)
                    )
                    .Wide(),
                Group(
                        "Entries",
                        LongList("Panel", 48, 4, () => new RankItemScrollCallBack { rankDlg = this }.Node)
                            .As(out verticalScrollRect),
                        Body("RankFailed", "events.rank.empty").Wide().As(out _rankFailed)
                    )
                    .Height(400)
            )
            .Closable(commonClick, "Close");

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        BuildList();
        XGlobal.instance.checkPlayerName();
        LocalDB.RefreshServerTime();
        OwnCountry.LookUpIfMissing();
        _globalTab.IsOn = true;
    }

    public override void onBack()
    {
        hide();
        if (GameUI.instance is not null)
            MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
    }

    public void commonClick(Node button)
    {
        // Buttons are told apart by node name, so renaming one in the layout cuts it off from its
        // action. The name can be changed only while there is no GameUI.
        if (button.Name == "Close")
            onBack();
        else if (button.Name == "Change" && GameUI.instance is null)
            MsgFacade.sendMsg(MsgType.ShowChangeNameDlg);
    }

    public string[,]? getRankInfoData() => rankInfo;

    /// <summary>Reads the table from a JSON array, up to the first entry that cannot be read.</summary>
    public void setRankInfo(string? json)
    {
        JsonArray? entries = Json.ParseArray(json);
        // ReadRow gives an empty row for an entry without a rank or a time, and TakeWhile stops
        // there: a bad third entry leaves two rows, even if the fourth is sound.
        string[][] rows = [.. (entries ?? []).Select(ReadRow).TakeWhile(row => row.Length > 0)];
        // Text that yields no array leaves null here, while an empty array yields a table without
        // rows. BuildList treats both as empty.
        rankInfo = entries is null ? null : new string[rows.Length, COUNTRY + 1];
        foreach (var (row, cells) in rows.Index())
        {
            foreach (var (column, cell) in cells.Index())
                rankInfo?[row, column] = cell;
        }
    }

    private static string[] ReadRow(JsonNode? entry)
    {
        if (entry.Int("r") is not { } rank || entry.Int("s") is not { } milliseconds)
            return [];

        JsonObject? info = Json.ParseObject(entry.Text("i"));
        // The car stored under the chosen event's tag is preferred to the plain "car" value, and a
        // missing or empty country falls back to globalCountry. Missing texts become empty
        // strings.
        return
        [
            Invariant.Text(rank),
            info.Text("nick") ?? "",
            XUtils.Tools.convertToMinuteTime(milliseconds),
            info.Text(EventMatch.Chosen?.newRankTag + "_car") ?? info.Text("car") ?? "",
            info.Text("cid") is { Length: > 0 } country ? country : XGlobal.instance.globalCountry?.Name ?? "",
        ];
    }

    private void BuildList()
    {
        int rows = Math.Min(rankInfo?.GetLength(0) ?? 0, MostRows);
        verticalScrollRect.Node.SetActive(rows > 0);
        _rankFailed.SetActive(rows == 0);
        if (rankInfo is null || rows == 0)
        {
            ShowOwnRow("-1", XGlobal.getPlayerName(), XUtils.Tools.convertToMinuteTime(0));
            return;
        }

        string name = XGlobal.instance.decodeUserName(rankInfo[0, NAME]);
        LocalDB.updateDriverName(name);
        ShowOwnRow(rankInfo[0, RANK], name, rankInfo[0, SCORE]);
        // Row 0 is already shown above the list, so a table of 150 rows is cut to 101 and fills
        // 100 cells.
        verticalScrollRect.Refill(rows - 1);
    }

    private void ShowOwnRow(string rank, string name, string time)
    {
        _ownRow.SetText("RankNum", rank);
        _ownRow.SetText("Name", name);
        _ownRow.SetText("Time", time);
    }
}
