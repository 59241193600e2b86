/*
 * Runs the page on which the player may turn a card for a full nitro start. SetState enters and
 * leaves it through EnterAdToolPanel and LeaveAdToolPanel; in between, TurnAdCard starts the flip
 * and FillNitro grants the nitro after a delay. The result travels to the race in
 * XGlobal.fullNitroStart. AdToolPanel builds the nodes that the other methods look up by path, so
 * a node's name must change in both places.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Garage;

// A card to turn over before a race: behind it is a full tank of nitro, for the price of an advert.
public sealed partial class GarageScene
{
    /// <summary>
    /// The back of the card fades in over half of this, 0.5, and so is fully visible before
    /// FillNitro runs at 1.
    /// </summary>
    private const float AdCardTurnTime = 1;

    private readonly Node adToolPanel;
    /// <summary>
    /// Set from the first turn until the page is left or entered again, so that further clicks do
    /// not schedule a second grant.
    /// </summary>
    private bool adStarting;

    /// <summary>
    /// On this race the guide takes the place of the advert text, and FillNitro grants the nitro
    /// without an advert.
    /// </summary>
    private static bool IsFirstCareerRace => XGlobal.curBigLv == 0 && XGlobal.curSubLv == 0;
    private StateMachine AdCard => adToolPanel.Child<StateMachine>("Panel/ADcard");

    private void EnterAdToolPanel()
    {
        AdCard.SetInt("State", 0);
        adToolPanel.SetActive(true);
        adToolPanel.SetActive("Panel/Guide ", IsFirstCareerRace);
        adToolPanel.SetActive("Panel/ADcard/Front/Text", !IsFirstCareerRace);
        adStarting = XGlobal.fullNitroStart = false;
    }

    private void LeaveAdToolPanel(State next)
    {
        adStarting = false;
        // Keeps a grant only on the way into the race: with true set, going back gives true &
        // false = false.
        XGlobal.fullNitroStart &= next == State.Loading;
        adToolPanel.SetActive(false);
    }

    private void TurnAdCard()
    {
        if (adStarting)
            return;

        adStarting = true;
        AdCard.SetInt("State", 1);
        adToolPanel.SetActive("Panel/Guide ", false);
        After(AdCardTurnTime, FillNitro);
    }

    private void FillNitro()
    {
        // The player may have left during the delay, and a grant made now would escape the reset
        // in LeaveAdToolPanel.
        if (curState != State.AdToolPanel)
            return;

        XGlobal.fullNitroStart = true;
        if (!IsFirstCareerRace)
            XGlobal.showAd("passlevel");
    }

    private Node AdToolPanel()
    {
        // Both states drive the alpha of the same node, so setting "State" back to 0 on entry
        // hides the back that an earlier visit left showing.
        StateMachine turn = new StateMachine { Entry = "Front" }
            .State("Front", new Clip(0.01f).Animate(Channel.Alpha, 0, 0, path: "Back"))
            .State("Back", new Clip(AdCardTurnTime / 2).Animate(Channel.Alpha, 0, 1, path: "Back"))
            .When("State", 0, "Front")
            .When("State", 1, "Back");
        Node card = Group(
            "ADcard",
            Card("Front", Icon("Icon", Icons.Help, 96), Subheading("Text", "garage.adCard.advert")).Fill(),
            Card("Back", Icon("Icon", Icons.Nitro, 96), Heading("Text", "garage.adCard.nitro"))
                .Backed(Skins.Cyan)
                .Fill()
        );
        return Group(
                "AdToolPanel",
                Backdrop(),
                Column(
                    "Panel",
                    24,
                    card.Size(240, 320).OnClick(commonClick).With(turn),
                    Body("Guide ", "garage.adCard.guide"),
                    Row(
                        "Buttons",
                        16,
                        BackButton("BtnBack", _ => OnBack()),
                        PrimaryButton("RaceBtn", "common.race", _ => OnRaceNow())
                    )
                )
            )
            .Hidden();
    }
}
