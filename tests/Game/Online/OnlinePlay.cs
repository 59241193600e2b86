namespace Kerbline.Tests.Online;

/// <summary>Steps that the online tests share.</summary>
internal static class OnlinePlay
{
    public const string Tag = "test-cup";
    public const string Board = XGlobal.EventTable + Tag;

    /// <summary>A data folder whose game uses the server at this address.</summary>
    public static TempFolder FolderOn(string server)
    {
        var folder = new TempFolder();
        File.WriteAllText(folder.File(ServiceSettings.FileName), $$"""{ "server": "{{server}}" }""");
        return folder;
    }

    /// <summary>Sends a request and returns its one reply.</summary>
    public static string? Reply(this GameDriver game, Action<Action<string?>> request)
    {
        List<string?> replies = [];
        request(replies.Add);
        game.Frame();
        return Assert.Single(replies);
    }

    /// <summary>Signs in, lets the start-up's requests settle, and chooses an event.</summary>
    public static ParsePlayer EnterEvent(this GameDriver game)
    {
        XGlobal.instance.loginKweCloud();
        game.Wait(10);
        ChooseEvent(Tag);
        return Assert.IsType<ParsePlayer>(XGlobal.instance.myselfPlayer);
    }

    public static void ChooseEvent(string tag)
    {
        XGlobal.eventsMatchList.Add(new XGameConfigs.Match { newRankTag = tag });
        XGlobal.curEventIdx = XGlobal.eventsMatchList.Count - 1;
    }
}
