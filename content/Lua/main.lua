-- Run each time the login screen starts. docs/hotfix.md tells what a script can do.
local LocalCache, LuaManager, ResDefine = use "LocalCache", use "LuaManager", use "ResDefine"

local function ask_for_consent()
  if LocalCache.GetInt("IsAgreePrivacy", 0) == 1 then return end

  local anchor = use("SceneObject").Find("WebViewUILandspace")
  local panel = LuaManager.Instance:CreatePanel(ResDefine.PRIVACY_LAYER_PREFAB)
  panel:Get(use "PrivacyLayer"):Init(anchor)
end

function LuaFunc(entry)
  if entry == "hotfixentry" then ask_for_consent() end
end
