/*
 * Builds the chat popup's controls and keeps those that the rest of the class changes at run time.
 * The three buttons share onClick, which tells them apart by node name, so "Refresh", "SendBtn"
 * and "ExitBtn" must match the cases of its switch. The offline note shares the room area with the
 * scroll view that holds the text.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Online;

public sealed partial class ChatRoomDlg
{
    /// <summary>
    /// Limits the typed text only: send adds the name and colour tags afterwards, so the line sent
    /// can be longer.
    /// </summary>
    private const int MaxLineLength = 120;

    private readonly TextField chatInput;
    private readonly Label chatText;
    private readonly ScrollView scrollRect;
    private readonly Button sendBtn;
    private readonly Node _offlineNote;

    /// <summary>
    /// The As calls fill the readonly fields while the tree is built, which C# allows only within a
    /// constructor.
    /// </summary>
    public ChatRoomDlg() =>
        Dialog(
                this,
                "chat.title",
                800,
                Group(
                        "Room",
                        List("Lines", 0, Body("Text").Wide().Align(Anchor.TopLeft).As(out chatText))
                            .Fill(new Insets(12, 12))
                            .As(out scrollRect),
                        Column(
                                "Offline",
                                12,
                                Icon("Icon", Icons.Chat, 56).Tint(Palette.Muted),
                                Body("Text", "chat.offline").Tint(Palette.Muted)
                            )
                            .At(Anchor.Center)
                            .As(out _offlineNote)
                    )
                    .Height(320)
                    .Backed(Skins.Well),
                Row(
                        "Entry",
                        12,
                        IconButton("Refresh", Icons.Restart, onClick, height: 52),
                        Field("Input", "chat.hint", MaxLineLength).Grow().As(out chatInput),
                        PrimaryButton("SendBtn", "chat.send", onClick, Icons.Send).As(out sendBtn)
                    )
                    .Wide()
            )
            .Closable(onClick, "ExitBtn");
}
