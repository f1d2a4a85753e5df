/*
 * Collects a name, a phone number and, for goods that go by post, an address, and sends them.
 * SetExchangeItemInfo or SetIndianaItemInfo stores the item and the flag that later picks the
 * request. DoSend checks the fields and locks the form, doConfirmSend sends, and the reply's
 * handlers unlock it. An accepted prize address closes the form at once, whereas a successful
 * exchange opens the success panel, whose callback closes it.
 */
namespace DouDiZhu.Client;

/// <summary>The form that asks where a product, or a prize that has been won, should go.</summary>
public sealed partial class IndianaSelectAreaLayer : PopupLayer
{
    private const int LongestName = 5;

    public Image ItemImg = null!;
    public Label ItemText = null!;
    public InputField NickNameInputField = null!;
    public InputField PhoneInputField = null!;
    public InputField AddressInputField = null!;
    public CanvasGroup AddressPanelCanvasGroup = null!;
    public Dropdown ProvinceDropdown = null!;
    public Dropdown CityDropdown = null!;
    public Dropdown AreaDropdown = null!;

    private List<string> _tempProvinceList = [];
    private string[] _tempCityList = [];
    private ProductItemInfo _ItemInfo = null!;
    /// <summary>
    /// True from the press that sends until the reply is handled; DoSend sends nothing meanwhile.
    /// </summary>
    private bool _bSendConfirm;
    private bool _bIndiana;

    private bool GoesByPost => _ItemInfo.ProductType != ProductItemInfo.Virtual;

    public void SetExchangeItemInfo(ProductItemInfo product) => Prepare(product, isPrize: false);

    /// <summary>
    /// The period takes the place of the id, because Http_writeAddress and the two events after it
    /// identify a prize by its period.
    /// </summary>
    public void SetIndianaItemInfo(IndianaInfo prize) => Prepare(
        new ProductItemInfo
        {
            ProductName = prize.g_name,
            ProductImage = prize.g_img,
            ProductExchangeValue = prize.productVscoreCount,
            ProductType = prize.g_type,
            id = prize.period,
        },
        isPrize: true);

    public void InitProvinceDropdown()
    {
        ProvinceDropdown.Options = [.. Province_City.Keys];
        ProvinceDropdown.Changed += ProvinceListenValueChange;
        CityDropdown.Changed += CityListenValueChange;
        ProvinceListenValueChange(0);
    }

    /// <summary>
    /// The city list must be replaced before CityListenValueChange runs, since that method indexes
    /// into it.
    /// </summary>
    public void ProvinceListenValueChange(int nIndex)
    {
        _tempProvinceList = [.. Province_City.Keys];
        _tempCityList = Province_City[_tempProvinceList[nIndex]];
        Offer(CityDropdown, _tempCityList);
        CityListenValueChange(0);
    }

    /// <summary>
    /// A city that City_Area lacks gets an empty list of areas instead of an exception.
    /// </summary>
    public void CityListenValueChange(int nIndex) =>
        Offer(AreaDropdown, City_Area.GetValueOrDefault(_tempCityList[nIndex], []));

    public void OnRealNmaeChange() => NickNameInputField.CutTo(LongestName);

    public void DoSend()
    {
        // An empty string means that a check has passed. Virtual goods skip the address check, as
        // their address panel is hidden.
        bool isComplete = FormFields.Passes(
            StringUtils.ClearBlankSpace(NickNameInputField.Text) == "" ? "请填写正确的姓名" : "",
            StringUtils.CheckPhoneNum(PhoneInputField.Text) != "" ? "请填写正确的手机号" : "",
            GoesByPost && AddressInputField.Text == "" ? "请填写正确的收货地址" : "");
        if (!isComplete || _bSendConfirm)
            return;

        _bSendConfirm = true;
        doConfirmSend();
    }

    public void doConfirmSend()
    {
        string address = ProvinceDropdown.Text + CityDropdown.Text + AreaDropdown.Text + AddressInputField.Text;
        var (name, phone, id) = (NickNameInputField.Text, PhoneInputField.Text, _ItemInfo.id);
        Log.Info($"兑换。_bIndiana=={_bIndiana}");
        if (_bIndiana)
        {
            // A refusal skips OnAddressAccepted, so the lock needs its own release here.
            CtrMgr.indianaCtr.Http_writeAddress(
                WhileOpen(OnAddressAccepted), address, name, phone, id, onRefused: () => _bSendConfirm = false);
        }
        else
        {
            CtrMgr.indianaCtr.Http_shopChangeNew(
                WhileOpen<int>(OnExchangeReply), address, StringUtils.ClearBlankSpace(name), phone, id, Owner);
        }
    }

    protected override void InitView()
    {
        InitProvinceDropdown();
        _bSendConfirm = false;
    }

    /// <summary>
    /// The choice goes back to the first option without an event, so the caller updates the next
    /// level itself.
    /// </summary>
    private static void Offer(Dropdown dropdown, string[] options)
    {
        dropdown.Options = options;
        dropdown.SetSilently(0);
    }

    private void Prepare(ProductItemInfo item, bool isPrize)
    {
        (_ItemInfo, _bIndiana) = (item, isPrize);
        LoadWebImage.LoadImageByURL(ItemImg, item.ProductImage);
        ItemText.Text = item.ProductName;
        AddressPanelCanvasGroup.Show(GoesByPost);
    }

    private void OnAddressAccepted()
    {
        _bSendConfirm = false;
        // The second event makes ExchangeRecordLayer drop this period and ask for the next
        // address, which happens before this form closes.
        GlobalEvent.DispatchEvent(EventProtocol.CompenentIdianaUpdateItemStatus, _ItemInfo.id);
        GlobalEvent.DispatchEvent(EventProtocol.CompenentIdianaRemoveAddressList, _ItemInfo.id);
        Tip.Show("填写成功");
        Close();
    }

    private void OnExchangeReply(int code)
    {
        _bSendConfirm = false;
        // After a refusal the form stays open and unlocked, and IndianaCtr shows the reason inside
        // it.
        if (code != 0)
            return;

        UIMgr.Open<IndianaSuccessLayer>(
            ResDefine.INDIANA_INDIANASUCCESS_PREFAB, success => success.Init(WhileOpen(Close)));
    }

    private void Close() => Get<IndianaSelectAreaClick>().OnClickClose();
}
