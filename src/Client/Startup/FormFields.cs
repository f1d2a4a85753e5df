namespace DouDiZhu.Client;

/// <summary>Small steps that the account forms share.</summary>
public static class FormFields
{
    /// <summary>Cuts a text that is too long without its blanks; any other stays as it was typed.</summary>
    public static void CutTo(this InputField field, int length)
    {
        var text = StringUtils.ClearBlankSpace(field.Text);
        if (text.Length > length)
            field.Text = text[..length];
    }

    /// <summary>Writes a message line, whose object carries a canvas group. The empty text hides it.</summary>
    public static void ShowMessage(this Label line, string message)
    {
        line.Text = message;
        line.Get<CanvasGroup>().Alpha = message == "" ? 0 : 1;
    }

    /// <summary>The first of the validators' messages that is not empty, or the empty text.</summary>
    public static string FirstFault(params string[] messages) => Array.Find(messages, message => message != "") ?? "";

    /// <summary>Shows the first fault as a toast; true when there is none.</summary>
    public static bool Passes(params string[] messages)
    {
        var fault = FirstFault(messages);
        if (fault != "")
            Tip.Show(fault);
        return fault == "";
    }
}
