namespace Kerbline.Game.Core;

// The members of the online records. Their names are the JSON member names at the data store.
public partial class XGlobal
{
    public enum ParseUserData
    {
        uid,
        fbUid,
        name,
        avatarUrl,
        defAvatar,
        country,
        subscribed,
        friendList,
    }

    public enum ParseEventData
    {
        uid,
        dataTag,
        carName,
        time,
        accLv,
        handleLv,
        topSpdLv,
        nosSpdLv,
        colorIdx,
        tailIdx,
        wheelIdx,
        trackFile,
        likeNum,
        score,
    }

    public enum ParseRevengeData
    {
        uid,
        dataTag,
        revengeList,
    }
}
