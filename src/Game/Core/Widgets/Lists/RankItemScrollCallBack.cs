/*
 * Builds one leaderboard row and refills it as the list assigns it new indices. The constructor
 * lays out the row and keeps its labels and flag image in fields; ScrollCellIndex then copies one
 * table row from rankDlg into them. rankDlg must be set before an index arrives, or nothing is
 * filled in.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Core;

/// <summary>A row of the race leaderboard.</summary>
public sealed class RankItemScrollCallBack : ScrollCellCallBack
{
    public RankDlg? rankDlg;

    private readonly Label rankNumTxt;
    private readonly Label playerNameTxt;
    private readonly Label playerTimeTxt;
    private readonly Label carNameTxt;
    private readonly Image countryImg;

    public RankItemScrollCallBack() =>
        ListRow(
                "RankItem",
                Figure("RankNum").Width(56).Tint(Palette.Cyan).As(out rankNumTxt),
                Picture("Country", null, 40, 28).As(out countryImg),
                Figure("Name", 22).Verbatim().Width(0).Grow().Align(Anchor.Left).As(out playerNameTxt),
                Caption("Car").Verbatim().Width(160).Align(Anchor.Left).As(out carNameTxt),
                Figure("Time", 22).Verbatim().Width(112).Align(Anchor.Right).As(out playerTimeTxt)
            )
            .With(this);

    public override void ScrollCellIndex(int idx)
    {
        // The table's first row is the player's own, which the dialog shows apart.
        int row = idx + 1;
        // With ten table rows, index 8 shows row 9, while index 9 returns early and keeps the
        // previous contents.
        if (rankDlg?.rankInfo is not { } table || row >= table.GetLength(0) || table.GetLength(1) <= RankDlg.COUNTRY)
            return;

        // Falls back to the table row number when the rank cell yields no integer.
        rankNumTxt.Show(Invariant.Int(table[row, RankDlg.RANK]) ?? row);
        playerNameTxt.Text = XGlobal.instance.decodeUserName(table[row, RankDlg.NAME]);
        playerTimeTxt.Text = table[row, RankDlg.SCORE];
        carNameTxt.Text = table[row, RankDlg.CAR];
        countryImg.Sprite = XGlobal.instance.getCountryIconSprite(table[row, RankDlg.COUNTRY]);
    }
}
