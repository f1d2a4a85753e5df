namespace DouDiZhu.Client;

/// <summary>Bus keys of lobby refreshes and of notices from one panel to another.</summary>
public enum EventProtocol
{
    BackHall,
    UserInfoChange,
    HallCheckTureTable,
    HallCheckTask,
    HallCheckAnnounce,
    HallCheckEmail,

    /// <summary>With the argument <c>false</c>, only the welfare red point is refreshed.</summary>
    HallCheckSingin,
    HallCheckVipInfo,
    HallCheckTaskInfo,
    HallCheckRelief,
    HallCheckRealName,
    UserSubscribeInfo,
    CloseIndiana,
    UpGradeVersion,
    UpdateRedPoint,
    CheckRedSignIn,
    UpdateRoomPepoleNum,
    UpdateSignInVipState,
    CompenentTaskGetReward,
    CompenentIndianaUpdate,
    CompenentRankUpdate,

    /// <summary>Carries the product id.</summary>
    CompenentIdianaUpdateItemStatus,

    /// <summary>Carries the product id.</summary>
    CompenentIdianaRemoveAddressList,
    CompenentPrivacy,
}
