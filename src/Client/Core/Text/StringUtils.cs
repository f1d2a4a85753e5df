/*
 * Checks what players type into forms and wraps text in Base64. The Check methods judge a copy
 * without spaces and return only a message, so the caller's own string still holds its spaces. In
 * their switches the order of the cases decides which message wins. EncodeBase64 and DecodeBase64
 * form a pair built on the To methods, and both need Config.Deployment to be set for its marker.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace DouDiZhu.Client;

/// <summary>
/// Input validators, which answer with the message to show or with "" for valid input, and the Base64 wrapping
/// that stored settings and the HTTP API share.
/// </summary>
public static partial class StringUtils
{
    public static string ClearBlankSpace(string str) => str.Replace(" ", "");

    public static string CheckNickName(string strNickName)
    {
        string name = ClearBlankSpace(strNickName);
        // Counts UTF-8 bytes, not characters: a Chinese character takes 3, so one is too short,
        // two to five fit and six (18 bytes) are too long. The digit test relies on NickName
        // having passed: no word boundary is then left inside the name, so only a name made wholly
        // of digits matches.
        return Encoding.UTF8.GetByteCount(name) switch
        {
            0 => "昵称不能为空",
            < 4 => "昵称过短,请重新输入",
            > 15 => "昵称过长,请重新输入",
            _ when !NickName().IsMatch(name) => "昵称不合法",
            _ when DigitWord().IsMatch(name) => "昵称不能为纯数字组合",
            _ => "",
        };
    }

    /// <summary>The nickname's message as a form shows it: a name refused for a character says which one.</summary>
    public static string NickNameFault(string strNickName) => CheckNickName(strNickName) switch
    {
        "昵称不合法" when FirstRefused(ClearBlankSpace(strNickName)) is { } refused => $"昵称不合法：不能含有“{refused}”",
        var fault => fault,
    };

    public static string CheckPwd(string strPwd) => ClearBlankSpace(strPwd) switch
    {
        "" => "密码不能为空",
        { Length: < 6 } => "密码不能少于6位",
        { Length: > 18 } => "密码不能多于18位",
        var password when AlphanumericWord().IsMatch(password) => "",
        _ => "密码不合法",
    };

    /// <summary>
    /// The last pattern also checks the prefix: 12345678901 has 11 digits, but its second digit is
    /// not 3 to 9, so it gets the third message.
    /// </summary>
    public static string CheckPhoneNum(string strPhone) => ClearBlankSpace(strPhone) switch
    {
        "" => "手机号码不能为空",
        var phone when phone.Length != 11 || !DigitWord().IsMatch(phone) => "手机号码不合法",
        var phone when !MobileNumber().IsMatch(phone) => "请输入正确的手机号码",
        _ => "",
    };

    public static bool IsPhoneNum(string strPhone) => CheckPhoneNum(strPhone) == "";

    public static string CheckCodeNum(string strCode) => ClearBlankSpace(strCode) switch
    {
        "" => "验证码不能为空",
        { Length: 6 } code when DigitWord().IsMatch(code) => "",
        _ => "验证码不合法",
    };

    public static string CheckIDcardNumber(string IDcardNumber) => ClearBlankSpace(IDcardNumber) switch
    {
        "" => "身份证号不能为空",
        { Length: <= 18 } number when Alphanumeric().IsMatch(number) => "",
        _ => "请输入正确的身份证号码",
    };

    public static string CheckBindPromoter(string strBind)
    {
        string promoter = ClearBlankSpace(strBind);
        Log.Info("strBind==" + promoter);
        return promoter == "" ? "推荐人序列号不能为空" : "";
    }

    /// <summary>Masks the middle of a mobile number; any other text comes back unchanged.</summary>
    public static string AddStar(string str) =>
        str.Length == 11 && IsPhoneNum(str) ? $"{str[..3]}*****{str[^4..]}" : str;

    [return: NotNullIfNotNull(nameof(source))]
    public static string? ToEncodeBase64(string? source) =>
        source is null ? null : Convert.ToBase64String(Encoding.UTF8.GetBytes(source));

    /// <summary>A text that is not Base64 comes back unchanged.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? ToDecodeBase64(string? source)
    {
        if (source is null)
            return null;

        // Decoded Base64 is shorter than its text, so this buffer is large enough and a failure
        // below means that the text is not Base64.
        byte[] bytes = new byte[source.Length];
        return Convert.TryFromBase64String(source, bytes, out int length)
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : source;
    }

    /// <summary>
    /// Encodes twice, with the marker in front of the inner layer. A null source adds nothing after
    /// the marker and is read back as an empty string.
    /// </summary>
    public static string EncodeBase64(string? source) =>
        ToEncodeBase64(Config.Deployment.WrapMarker + ToEncodeBase64(source));

    /// <summary>
    /// Undoes the layers in reverse order. GetZHString also passes its default through here, and
    /// plain text that is neither Base64 nor contains the marker comes out unchanged.
    /// </summary>
    public static string DecodeBase64(string source) =>
        ToDecodeBase64(ToDecodeBase64(source).Replace(Config.Deployment.WrapMarker, ""));

    /// <summary>
    /// Goes by runes so that an emoji made of two chars is tested and shown whole; gives null when
    /// each character is allowed.
    /// </summary>
    private static string? FirstRefused(string name) =>
        name.EnumerateRunes().Select(rune => rune.ToString()).FirstOrDefault(character => !NickName().IsMatch(character));

    [GeneratedRegex("^[一-龥a-zA-Z0-9]+$")]
    private static partial Regex NickName();

    [GeneratedRegex(@"\b[0-9]+\b")]
    private static partial Regex DigitWord();

    [GeneratedRegex(@"\b[a-zA-Z0-9]+\b")]
    private static partial Regex AlphanumericWord();

    [GeneratedRegex("^[a-zA-Z0-9]*$")]
    private static partial Regex Alphanumeric();

    [GeneratedRegex(@"^1[3-9]\d{9}$")]
    private static partial Regex MobileNumber();
}
