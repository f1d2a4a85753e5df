/*
 * Cleans and checks a delivery address: Of trims the fields, so a name of blanks has length 0, and
 * Fault then reports the first failing check.
 */
namespace DouDiZhu.LocalPlatform;

/// <summary>What the address form sends.</summary>
internal sealed record Recipient(string Name, string Phone, string Address)
{
    private const int LongestName = 20;
    private const int LongestAddress = 120;

    /// <summary>Why nothing can be sent there, or null.</summary>
    public string? Fault => this switch
    {
        { Name.Length: 0 or > LongestName } => "收货人姓名有误",
        _ when Phone is not ['1', ..] || Phone.Length != 11 || !Phone.All(char.IsAsciiDigit) => "手机号码有误",
        { Address.Length: 0 or > LongestAddress } => "收货地址有误",
        _ => null,
    };

    /// <summary>
    /// The commands name the phone field differently, so the caller passes its key.
    /// </summary>
    public static Recipient Of(ApiRequest request, string phoneKey) =>
        new(request.Text("name").Trim(), request.Text(phoneKey).Replace(" ", ""), request.Text("address").Trim());
}
