using System.Text.Json.Nodes;

namespace Kerbline.Game.Menus;

/// <summary>What the two screens that take gift codes have in common.</summary>
internal static class GiftCode
{
    private const int ShortestCode = 3;
    private const int ServerFailure = -1;

    public enum Verdict
    {
        NoAnswer,
        Malformed,

        /// <summary>The server failed on it, so the code is as good as it was.</summary>
        Failed,
        Refused,
        Accepted,
    }

    /// <summary>Whether the server had its say on the code. Until it has, the code is neither wrong nor spent.</summary>
    public static bool IsSettled(Verdict verdict) => verdict is Verdict.Refused or Verdict.Accepted;

    public static bool IsWorthSending(string code) => code.Trim().Length >= ShortestCode;

    public static (Verdict Verdict, List<XGlobal.GoodsData> Goods) Read(string? reply)
    {
        if (reply?.Contains("status", StringComparison.Ordinal) != true)
            return (Verdict.NoAnswer, []);

        try
        {
            JsonObject answer = OperatorJson.Object(Json.Parse(reply));
            return answer.Int("status") switch
            {
                XGlobal.XReadOnly.CDKEY_SUCCESS => (Verdict.Accepted, OperatorJson.Goods(answer["data"]) ?? []),
                null => throw new FormatException("\"status\" is not a number."),
                ServerFailure => (Verdict.Failed, []),
                _ => (Verdict.Refused, []),
            };
        }
        catch (Exception error) when (OperatorJson.IsMalformed(error))
        {
            Log.Error("GiftCode, Read error:", error);
            return (Verdict.Malformed, []);
        }
    }
}
