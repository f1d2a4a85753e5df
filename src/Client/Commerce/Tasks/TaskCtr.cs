/*
 * Sends the requests of the task panel and its rows. The three loading methods share Load, which
 * stores a whole reply in the lobby's cache before it decides on the callback. The claiming
 * methods go through Claims.Send and leave the cache alone, so the caller's callback has to mark
 * the task as claimed.
 */
namespace DouDiZhu.Client;

/// <summary>Loads the tasks' progress into the lobby's cache, whatever a reply's code, and claims their rewards.</summary>
public sealed class TaskCtr : ACtrBase
{
    private static long UserId => Me.userInfo.userID;

    /// <summary>
    /// Four-player rows look up their entry by area in the record stored here.
    /// </summary>
    public void Http_taskFind(VoidDelegate? callback) => Load(
        NetData.To(ApiRoutes.TaskFind, "userid", UserId, "examPackage", "official"),
        reply => (Me.lobbyCache.shangHaiDDZTaskInfo = reply.As<ShangHaiDDZTaskInfo>()).code,
        callback);

    /// <summary>
    /// SanRenDDZTask reads its counter from this record at each use, so a new reply changes the
    /// tasks' State at once.
    /// </summary>
    public void Http_SanRenDDZLoadGameTaskData(VoidDelegate? callback) => Load(
        NetData.To(ApiRoutes.GameTask, "gameType", 7, "userid", UserId, "examPackage", "official"),
        reply => (Me.lobbyCache.sanRenDDZTaskInfo = reply.As<SanRenDDZTaskInfo>()).code,
        callback);

    public void Http_mjGameTask(VoidDelegate? callback) => Load(
        NetData.To(ApiRoutes.MjGameTask, "gameType", 8, "userid", UserId),
        reply => (Me.lobbyCache.mahJongTaskInfo = reply.As<MahJongTaskInfo>()).code,
        callback);

    /// <summary>
    /// The task type is the ClaimType from TaskTables, such as 3 for the first daily task.
    /// </summary>
    public void Http_SanRenDDZTaskReceive(VoidDelegate? callback, int nTaskType) =>
        Claims.Send(NetData.To(ApiRoutes.SrddzTaskReceive, "taskType", nTaskType, "userid", UserId), callback);

    /// <param name="type">A <see cref="SiRenDDZPanelType"/>.</param>
    /// <param name="nCount">The task's place in its area, from 1.</param>
    public void Http_dayTaskAward(VoidDelegate? callback, int type, int nCount) => Claims.Send(
        NetData.To(
            type == 0 ? ApiRoutes.DayTaskAwards : ApiRoutes.DayTaskAward1, "area", TaskTables.AreaOf((SiRenDDZPanelType)type),
            "gameType", 1, "count", nCount, "userid", UserId, "examPackage", "official"),
        callback);

    public void Http_mjTaskReceive(VoidDelegate? callback, int nTaskType) =>
        Claims.Send(NetData.To(ApiRoutes.MjTaskReceive, "taskType", nTaskType, "userid", UserId), callback);

    /// <param name="store">Keeps the reply's record and gives its code.</param>
    private static void Load(NetData request, Func<Json, int> store, VoidDelegate? callback) =>
        NetHttp.Request(request, reply =>
        {
            // The call to store is what fills the cache; only the callback depends on the code
            // being 0.
            if (store(reply) == 0)
                callback?.Invoke();
        });
}
