/*
 * Routes the presses of a tier's match panel, MatchInfoLayer. Each of the four toggles goes
 * through OpenIf, which opens a MatchTipLayer for the panel's tier and the kind of content asked
 * for. The main button has no fixed meaning: OnSureClick reads the status that the layer last
 * computed and either enters the game or opens the sign-up list.
 */
namespace DouDiZhu.Client;

public sealed class MatchInfoClick : UIClick<MatchInfoLayer>
{
    public void OnMatchInfoToggle(bool isOn)
    {
        Log.Trace();
        OpenIf(isOn, _layer.MatchInfoToggle, MatchToggleType.MatchInfo, ResDefine.MATCH_TIP_LAYER_PREFAB);
    }

    public void OnMatchRuleToggle(bool isOn)
    {
        Log.Trace();
        OpenIf(isOn, _layer.MatchRuleToggle, MatchToggleType.MatchRule, ResDefine.MATCH_RULE_LAYER_PREFAB);
    }

    public void OnMatchRankToggle(bool isOn)
    {
        Log.Trace();
        OpenIf(isOn, _layer.MatchRankToggle, MatchToggleType.MatchRank, ResDefine.MATCH_RANK_LAYER_PREFAB);
    }

    public void OnMatchRewardToggle(bool isOn)
    {
        Log.Trace();
        OpenIf(isOn, _layer.MatchRewardToggle, MatchToggleType.MatchReward, ResDefine.MATCH_REWARD_LAYER_PREFAB);
    }

    public void OnCloseClick()
    {
        Log.Trace();
        Owner.Destroy();
    }

    public void OnSureClick()
    {
        Log.Trace();
        // ForbidStatus and None match neither branch, so a press then does nothing.
        if (_layer._btnStatus == SureBtnStatus.GoPlayStatus)
        {
            _layer.OnEnterGame();
            MatchClock.HasEnded = false;
            MatchNotice.AllowAgain();
            Me.roomCache.tableID = -1;
        }
        else if (_layer._btnStatus == SureBtnStatus.SignUpStatus)
        {
            UIMgr.Open<MatchSignUpLayer>(ResDefine.MATCH_SIGNUP_LAYER_PREFAB, panel => panel.InitView(_layer._roomIndex));
        }
    }

    private void OpenIf(bool isOn, Toggle toggle, MatchToggleType kind, string path)
    {
        // A toggle also reports being switched off, which must not open a pop-up.
        if (!isOn)
            return;
        UIMgr.Open<MatchTipLayer>(path, popup => popup.InitView(_layer._roomIndex, kind));

        // Left on, it would take the next press to switch off.
        toggle.SetSilently(false);
    }
}
