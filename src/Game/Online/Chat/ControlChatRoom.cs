namespace Kerbline.Game.Online;

/// <summary>A chat with no network: Enter moves the typed line into the text.</summary>
public sealed class ControlChatRoom : Component
{
    public required TextField chatInput;
    public required Label chatText;
    public required ScrollView scrollRect;
    public string username = "Player";

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Enter) || chatInput.Text == "")
            return;
        ChatLines.Append(chatText, scrollRect, "\n  " + ChatLines.Said(username, chatInput.Text));
        chatInput.Text = "";
        chatInput.Focus();
    }
}
