using System.Text.Json.Nodes;

namespace Kerbline.Game.Menus;

/// <summary>What the two screens that take gift codes have in common.</summary>
internal static class GiftCode
{
    private const int ShortestCode = 3;

    public enum Verdict
    {
        NoAnswer,
        Malformed,
        Refused,
        Accepted,
    }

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
