/*
 * Reads a return gift from a JSON payload and, if it passes the checks, keeps it in the static
 * returnGift for the claim dialog. Both entry points go through AcceptReturnGift;
 * onReceiveNotificationData also saves the payload and asks for the dialog.
 */
using System.Text.Json.Nodes;

namespace Kerbline.Game.Core;

// The gift that the operator pushes to a player who comes back. A push that brings no gift leaves a waiting one alone.
public partial class XGlobal
{
    private const int ReturnGiftPushType = 0;

    public static ReturnGift? returnGift;

    public void onReceiveNotificationData(string data)
    {
        LogManager.LogError("NotificationData::::::::::::::::::::" + data);
        // AcceptReturnGift changes state, so it stands last and runs only for a push of the right
        // type.
        if (Json.ParseObject(data).Int("mType") != ReturnGiftPushType || !AcceptReturnGift(data))
            return;

        LocalDB.saveReturnGiftInfo(data);
        MsgFacade.sendMsg(MsgType.ShowReturnGiftDlg);
    }

    public void requestReturnGift(string data) => AcceptReturnGift(data);

    private static bool AcceptReturnGift(string payload)
    {
        try
        {
            if (ReturnGift.FromJson(Json.ParseObject(payload)) is not { goods.Count: > 0 } gift)
                return false;
            // A gift whose ID is already a key in the preferences has been claimed, so a repeated
            // push is turned down.
            if (!LocalDB.isOutsideIdAllowed(gift.giftID) || Preferences.Has(gift.giftID))
                return false;

            (returnGift, LocalDB.hasReturnGift) = (gift, true);
            return true;
        }
        catch (Exception error) when (OperatorJson.IsMalformed(error))
        {
            Log.Error("XGlobal, requestReturnGift error:", error);
            return false;
        }
    }

    public sealed class ReturnGift
    {
        private const int FieldsPerItem = 3;

        /// <summary>Also the save's key that marks it claimed.</summary>
        public string giftID = "";
        public List<GoodsData> goods = [];

        /// <summary>The goods come as one text, such as "type:1,id:1,num:500;type:1,id:2,num:5".</summary>
        internal static ReturnGift? FromJson(JsonObject? payload)
        {
            if (payload.Text("mID") is not { } id)
                return null;

            // Items without exactly three fields are dropped, including the empty one after a
            // closing semicolon: "type:1,id:1,num:500;" gives one item.
            var items = (payload.Text("goods") ?? "").Split(';').Select(item => item.Split(','));
            return new() { giftID = id, goods = [.. items.Where(item => item.Length == FieldsPerItem).Select(Item)] };
        }

        /// <summary>
        /// A negative amount throws while the list is being built, so one such item rejects the
        /// whole gift instead of leaving part of it.
        /// </summary>
        private static GoodsData Item(string[] fields) =>
            new(
                getGoodsTypeByName(ValueOf(fields[0])),
                getGoodsIdByName(ValueOf(fields[1])),
                Invariant.Int(ValueOf(fields[2])) is >= 0 and int amount
                    ? amount
                    : throw new FormatException("An item has no amount.")
            );

        /// <summary>
        /// Fields count by position and their labels are not checked: "num:500" gives "500", and a
        /// field without a colon gives null.
        /// </summary>
        private static string? ValueOf(string field) => field.Split(':').ElementAtOrDefault(1);
    }
}
