/*
 * Splits Lua source into a flat list of words, each with the line it starts on, for code that
 * compares words and looks for operators rather than running the script. Read makes one pass with
 * a single index, and the first branch that fits the character at that index consumes the whole
 * word. LongBracket serves both comments and texts, while Unquote advances the index itself.
 * Blanks and comments move the index without adding a word.
 */
namespace DouDiZhu.Engine;

internal enum TokenKind
{
    Name,
    Text,
    Number,
    Symbol,
}

/// <summary>A word of a Lua script, with its line; a text holds its value between the quotes.</summary>
internal sealed record ScriptToken(TokenKind Kind, string Text, int Line)
{
    /// <summary>
    /// Read takes the first entry that matches, so longer symbols must stand before their own
    /// prefixes: with "." ahead of "..", a concatenation would split in two.
    /// </summary>
    private static readonly string[] Symbols =
        ["...", "..", "==", "~=", "<=", ">=", "//", "::", "<<", ">>", .. "+-*/%^#&~|<>=(){}[];:,.".Select(symbol => $"{symbol}")];

    private static readonly HashSet<string> Operators =
        ["..", "==", "~=", "<=", ">=", "//", "<<", ">>", "+", "-", "*", "/", "%", "^", "&", "~", "|", "<", ">", "and", "or"];

    /// <summary>Whether it joins what stands before it to more of one expression.</summary>
    public bool IsOperator => Kind is TokenKind.Name or TokenKind.Symbol && Operators.Contains(Text);

    public bool Is(string word) => Kind is TokenKind.Name or TokenKind.Symbol && Text == word;

    /// <summary>The words of a script that compiles; comments are left out.</summary>
    public static List<ScriptToken> Read(string code)
    {
        List<ScriptToken> tokens = [];
        int at = 0, line = 1;
        while (at < code.Length)
        {
            char next = code[at];
            int start = at;
            if (next == '\n')
                (line, at) = (line + 1, at + 1);
            else if (char.IsWhiteSpace(next))
                at++;
            else if (code.AsSpan(at).StartsWith("--"))
                at = LongBracket(code, at + 2) is { } end ? end : LineEnd(code, at);
            else if (next is '"' or '\'')
                tokens.Add(new(TokenKind.Text, Unquote(code, ref at), line));
            else if (next == '[' && LongBracket(code, at) is { } end)
            {
                string body = code[start..end];
                // For [==[x]==] the slice runs from index 4 to the last bracket but one, at 5,
                // leaving x.
                tokens.Add(new(TokenKind.Text, body[(body.IndexOf('[', 1) + 1)..body.LastIndexOf(']', body.Length - 2)], line));
                at = end;
            }
            else if (char.IsLetter(next) || next == '_')
            {
                while (at < code.Length && (char.IsLetterOrDigit(code[at]) || code[at] == '_'))
                    at++;
                tokens.Add(new(TokenKind.Name, code[start..at], line));
            }
            else if (char.IsDigit(next) || (next == '.' && at + 1 < code.Length && char.IsDigit(code[at + 1])))
            {
                // A sign belongs to the number only right after an exponent letter: 3e-2 is one
                // word, 3-2 is three.
                while (at < code.Length && (char.IsLetterOrDigit(code[at]) || code[at] == '.'
                    || (code[at] is '+' or '-' && code[at - 1] is 'e' or 'E' or 'p' or 'P')))
                    at++;
                tokens.Add(new(TokenKind.Number, code[start..at], line));
            }
            else
            {
                string symbol = Symbols.First(symbol => code.AsSpan(at).StartsWith(symbol));
                tokens.Add(new(TokenKind.Symbol, symbol, line));
                at += symbol.Length;
            }
            // Counts newlines inside a long text or comment after its word is added, so the word
            // keeps its starting line. A bare newline was already counted above, hence the
            // subtraction.
            line += code.AsSpan(start, Math.Max(0, at - start)).Count('\n') - (next == '\n' ? 1 : 0);
        }
        return tokens;
    }

    private static int LineEnd(string code, int at)
    {
        int end = code.IndexOf('\n', at);
        return end < 0 ? code.Length : end;
    }

    /// <summary>The end of a long bracket ("[[ … ]]", "[==[ … ]==]") that opens here, or null if none does.</summary>
    private static int? LongBracket(string code, int at)
    {
        if (at >= code.Length || code[at] != '[')
            return null;
        int level = 0;
        while (at + 1 + level < code.Length && code[at + 1 + level] == '=')
            level++;
        // A lone bracket, as in t[1], ends here and is read as a symbol.
        if (at + 1 + level >= code.Length || code[at + 1 + level] != '[')
            return null;
        string close = $"]{new string('=', level)}]";
        int end = code.IndexOf(close, at + 2 + level, StringComparison.Ordinal);
        return end < 0 ? code.Length : end + close.Length;
    }

    private static string Unquote(string code, ref int at)
    {
        char quote = code[at++];
        var text = new System.Text.StringBuilder();
        while (at < code.Length && code[at] != quote)
        {
            // Skipping the backslash keeps an escaped quote from ending the text.
            if (code[at] == '\\' && at + 1 < code.Length)
                at++;
            text.Append(code[at++]);
        }
        at++;
        return text.ToString();
    }
}
