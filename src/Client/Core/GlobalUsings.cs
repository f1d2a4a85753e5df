global using Asset = DouDiZhu.Engine.Asset;
global using GameIndex = DouDiZhu.Client.GameEnum.GameIndex;
global using LoginType = DouDiZhu.Client.GlobalEnum.LoginType;
