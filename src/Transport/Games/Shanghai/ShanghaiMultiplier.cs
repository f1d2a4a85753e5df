namespace DouDiZhu.Transport;

/// <summary>Joins the multiplier rule to the room types, which the rule engine does not know.</summary>
public static class ShanghaiMultiplier
{
    extension(SHDDZLogic)
    {
        public static int Beishu(
            ShanghaiBid bid, bool Touluo, bool Mingwang, int baodao, bool da, bool Tanda, bool Hunagfan,
            RoomType roomtype) =>
            SHDDZLogic.Beishu(
                bid, Touluo, Mingwang, baodao, da, Tanda, Hunagfan, roomtype is RoomType.Match or RoomType.Live);
    }
}
