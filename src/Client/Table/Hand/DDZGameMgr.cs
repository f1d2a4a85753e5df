namespace DouDiZhu.Client;

/// <summary>The state of the hand being played, as far as the games share it.</summary>
public class DDZGameMgr
{
    /// <summary>The index of the next hint to offer; -1 when there is none.</summary>
    public int Hint_Count = -1;

    public List<List<Card>> hintCardlist = [];

    /// <summary>How many times the landlord was grabbed.</summary>
    public int grabTime;

    public int ROBDZTIME => 15;
    public int DOUBLETIME => 10;
    public int CHOICETIME => 25;

    public string gameName { get; set; } = "";
    public bool isGameStart { get; set; }
    public bool isAlreadyClickShowCard { get; set; }
    public bool isSortedByPoint { get; set; }
    public bool isCanClickSort { get; set; }
    public bool isDealCards { get; set; }

    /// <summary>The clock ran out on the player's turn, and the server's play for the player is still to come.</summary>
    public bool isTimeOut { get; set; }

    public int masterSeatID { get; set; }

    /// <summary>The server seat whose turn it is.</summary>
    public int currentSeatID { get; set; }

    public int robDZTime { get; set; }
    public int doubleTime { get; set; }
    public int choiceTime { get; set; }

    /// <summary>By local position.</summary>
    public bool[] isShowCard { get; set; } = [];

    /// <summary>By local position. The deal puts the player's own list at every seat.</summary>
    public List<Card>?[] startHandCards { get; set; } = [];

    public List<Card> diPai { get; set; } = [];

    /// <summary>Storing hints puts the cursor on the first.</summary>
    public List<List<Card>> HintCardlist
    {
        get => hintCardlist;
        set
        {
            hintCardlist = value;
            Hint_Count = value.Count > 0 ? 0 : -1;
        }
    }

    public virtual void Init()
    {
        gameName = "";
        isGameStart = false;
        isAlreadyClickShowCard = false;
        isSortedByPoint = true;
        isTimeOut = false;
        isCanClickSort = false;
        masterSeatID = 0;
        currentSeatID = 0;
        grabTime = 0;
        Hint_Count = -1;
        startHandCards = new List<Card>?[4];
        diPai = [];
        isShowCard = new bool[4];
        robDZTime = ROBDZTIME;
        doubleTime = DOUBLETIME;
        choiceTime = CHOICETIME;
    }

    public void SetDiPai(List<Card> cards) => diPai = cards;

    /// <summary>The hint at the cursor, which moves on and wraps; null when there is none.</summary>
    public List<Card>? NextHint()
    {
        if (Hint_Count < 0)
            return null;

        var hint = hintCardlist[Hint_Count];
        Hint_Count = (Hint_Count + 1) % hintCardlist.Count;
        return hint;
    }
}
