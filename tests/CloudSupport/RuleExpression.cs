/*
 * Compiles the text of one rule into nested delegates and runs them against a RuleContext. Parse
 * splits the text with Tokenize and hands the tokens to Parser, whose methods call one another
 * from the loosest operator, Or, down to Primary; each returns a function that computes its part
 * later. Values travel as object: bool, double, string, null, lists, the auth map or a
 * RuleSnapshot. Bad syntax throws FormatException while parsing, whereas a type error while
 * evaluating reaches Allows, which turns it into false. A parsed rule keeps no state between
 * evaluations, so it can be used again.
 */
using System.Globalization;

namespace ZanyxMerge.CloudSupport;

/// <summary>
/// One rule of a database.rules.json, parsed once: literals, <c>auth</c>, <c>now</c>, <c>root</c>, <c>data</c>,
/// <c>newData</c>, <c>$wildcards</c>, the snapshot methods, <c>.length</c> and the string tests, with
/// <c>! &amp;&amp; || == === != !== &lt; &lt;= &gt; &gt;= + -</c>. A rule that fails while evaluated (a method on null) is false,
/// as the service treats it.
/// </summary>
internal sealed class RuleExpression
{
    private readonly Func<RuleContext, object?> _eval;

    private RuleExpression(Func<RuleContext, object?> eval) => _eval = eval;

    public static RuleExpression Parse(string text)
    {
        var parser = new Parser(Tokenize(text));
        var eval = parser.Or();
        // Or stops at the first token it can't use; anything left over, as in "true )", is a
        // syntax error.
        if (!parser.AtEnd) throw new FormatException($"unexpected \"{parser.Peek}\" in rule: {text}");
        return new RuleExpression(eval);
    }

    public static RuleExpression Constant(bool value) => new(_ => value);

    public bool Allows(RuleContext context)
    {
        try
        {
            // Only a real true allows: a rule that yields a number, text or null refuses.
            return _eval(context) is true;
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or NullReferenceException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>
    /// "data.val() &gt;= 10" gives data, ., val, (, ), &gt;= and 10. Texts keep their quotes, by
    /// which Primary tells them from names.
    /// </summary>
    private static List<string> Tokenize(string text)
    {
        var tokens = new List<string>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            int start = i;
            if (char.IsLetter(c) || c is '_' or '$')
            {
                while (i < text.Length && (char.IsLetterOrDigit(text[i]) || text[i] is '_' or '$')) i++;
            }
            else if (char.IsDigit(c))
            {
                while (i < text.Length && (char.IsDigit(text[i]) || text[i] == '.')) i++;
            }
            else if (c is '\'' or '"')
            {
                // There are no escapes: the text runs to the next quote of the same kind, so the
                // other kind can stand inside.
                i++;
                while (i < text.Length && text[i] != c) i++;
                i++;
            }
            else
            {
                // Longer operators come first, or "===" would be cut into "==" and "=". What
                // matches none, such as "<" or "(", becomes a one-character token.
                string[] operators = ["===", "!==", "==", "!=", "<=", ">=", "&&", "||"];
                var op = operators.FirstOrDefault(o => string.CompareOrdinal(text, i, o, 0, o.Length) == 0);
                i += op?.Length ?? 1;
            }
            tokens.Add(text[start..i]);
        }
        return tokens;
    }

    private sealed class Parser(List<string> tokens)
    {
        private int _at;

        public bool AtEnd => _at >= tokens.Count;

        public string Peek => AtEnd ? "" : tokens[_at];

        private bool Take(string token)
        {
            if (Peek != token) return false;
            _at++;
            return true;
        }

        private void Expect(string token)
        {
            if (!Take(token)) throw new FormatException($"expected \"{token}\", found \"{Peek}\"");
        }

        public Func<RuleContext, object?> Or()
        {
            var left = And();
            while (Take("||"))
            {
                // The copy matters: a lambda captures the variable, not its value, so one that
                // used left would end up calling itself without end. The other loops copy for the
                // same reason.
                var l = left;
                var r = And();
                left = c => l(c) is true || r(c) is true;
            }
            return left;
        }

        private Func<RuleContext, object?> And()
        {
            var left = Equality();
            while (Take("&&"))
            {
                var l = left;
                var r = Equality();
                // The right side runs only when the left is true, so "auth != null && auth.uid ==
                // $uid" doesn't reach for uid on null.
                left = c => l(c) is true && r(c) is true;
            }
            return left;
        }

        private Func<RuleContext, object?> Equality()
        {
            var left = Relation();
            while (Peek is "==" or "===" or "!=" or "!==")
            {
                // The first character decides: "==" and "===" both mean equal, "!=" and "!==" both
                // unequal, with no conversion between types.
                bool equal = tokens[_at++].StartsWith('=');
                var l = left;
                var r = Relation();
                left = c => Equals(l(c), r(c)) == equal;
            }
            return left;
        }

        private Func<RuleContext, object?> Relation()
        {
            var left = Sum();
            while (Peek is "<" or "<=" or ">" or ">=")
            {
                var op = tokens[_at++];
                var l = left;
                var r = Sum();
                left = c =>
                {
                    int order = Compare(l(c), r(c));
                    return op switch { "<" => order < 0, "<=" => order <= 0, ">" => order > 0, _ => order >= 0 };
                };
            }
            return left;
        }

        private Func<RuleContext, object?> Sum()
        {
            var left = Unary();
            while (Peek is "+" or "-")
            {
                bool plus = tokens[_at++] == "+";
                var l = left;
                var r = Unary();
                left = c =>
                {
                    object? a = l(c), b = r(c);
                    // One text operand makes + a join: 'a' + 1 is "a1", and null adds nothing.
                    // Otherwise both must be double; null or another type throws on the cast and
                    // the rule is false. The loop groups from the left, so 10 - 3 - 2 is 5.
                    if (plus && (a is string || b is string)) return Convert.ToString(a, CultureInfo.InvariantCulture) + Convert.ToString(b, CultureInfo.InvariantCulture);
                    return plus ? (double)a! + (double)b! : (double)a! - (double)b!;
                };
            }
            return left;
        }

        private Func<RuleContext, object?> Unary()
        {
            if (Take("!"))
            {
                var inner = Unary();
                // Whatever isn't true negates to true, null and numbers included. Only the next
                // unary operand is taken, so "!a == b" means (!a) == b.
                return c => inner(c) is not true;
            }
            if (Take("-"))
            {
                var inner = Unary();
                return c => -(double)inner(c)!;
            }
            return Postfix();
        }

        private Func<RuleContext, object?> Postfix()
        {
            var target = Primary();
            // Each round wraps the target so far, so root.child('a').val() calls child on root,
            // then val on its result.
            while (Take("."))
            {
                var name = tokens[_at++];
                var t = target;
                if (Take("("))
                {
                    var args = Arguments(")");
                    target = c => Invoke(t(c), name, args.Select(a => a(c)).ToList());
                }
                else target = c => Member(t(c), name);
            }
            return target;
        }

        private List<Func<RuleContext, object?>> Arguments(string close)
        {
            var args = new List<Func<RuleContext, object?>>();
            if (Take(close)) return args;
            do args.Add(Or());
            while (Take(","));
            Expect(close);
            return args;
        }

        private Func<RuleContext, object?> Primary()
        {
            if (AtEnd) throw new FormatException("the rule ends too soon");
            var token = tokens[_at++];
            if (token == "(")
            {
                var inner = Or();
                Expect(")");
                return inner;
            }
            if (token == "[")
            {
                var items = Arguments("]");
                return c => items.Select(i => i(c)).ToList();
            }
            if (token[0] is '\'' or '"') return _ => token[1..^1];
            if (char.IsDigit(token[0])) return _ => double.Parse(token, CultureInfo.InvariantCulture);
            // An unknown name fails while parsing, but an unbound $name only when evaluated, where
            // Allows makes it false. auth is null without a user, so rules can test it against
            // null.
            return token switch
            {
                "true" => _ => true,
                "false" => _ => false,
                "null" => _ => null,
                "auth" => c => c.AuthUid is null ? null : new Dictionary<string, object?> { ["uid"] = c.AuthUid },
                "now" => c => c.Now,
                "root" => c => c.Root,
                "data" => c => c.Data,
                "newData" => c => c.NewData,
                _ when token.StartsWith('$') => c => c.Wildcards.TryGetValue(token, out var v) ? v : throw new InvalidOperationException("unbound " + token),
                _ => throw new FormatException($"unknown name \"{token}\""),
            };
        }

        /// <summary>
        /// A missing map key gives null, while a member of null or of a number throws and so makes
        /// the rule false.
        /// </summary>
        private static object? Member(object? target, string name) => target switch
        {
            Dictionary<string, object?> map => map.TryGetValue(name, out var v) ? v : null,
            string s when name == "length" => (double)s.Length,
            _ => throw new InvalidOperationException($"no member {name}"),
        };

        private static object? Invoke(object? target, string name, List<object?> args) => target switch
        {
            RuleSnapshot snapshot => snapshot.Call(name, args),
            string s => name switch
            {
                "contains" => s.Contains((string)args[0]!, StringComparison.Ordinal),
                "beginsWith" => s.StartsWith((string)args[0]!, StringComparison.Ordinal),
                "endsWith" => s.EndsWith((string)args[0]!, StringComparison.Ordinal),
                _ => throw new InvalidOperationException($"no method {name} on text"),
            },
            _ => throw new InvalidOperationException($"no method {name}"),
        };

        /// <summary>
        /// Hides the inherited static object.Equals. Null equals only null, and a number only a
        /// number: 1 and '1' differ.
        /// </summary>
        private static new bool Equals(object? a, object? b) => a switch
        {
            null => b is null,
            double x => b is double y && x == y,
            _ => a.Equals(b),
        };

        /// <summary>
        /// Mixed or null operands throw instead of being ordered, so evaluating "null &lt; 5" makes
        /// the rule false.
        /// </summary>
        private static int Compare(object? a, object? b) => (a, b) switch
        {
            (double x, double y) => x.CompareTo(y),
            (string x, string y) => string.CompareOrdinal(x, y),
            _ => throw new InvalidOperationException("only numbers or texts compare"),
        };
    }
}
