using System.Reflection;
using System.Runtime.CompilerServices;
using ZanyxMerge.Game.App;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

/// <summary>
/// State lives in a runtime's services, never in statics, so two games side by side share nothing. Only the
/// runtime's per-thread current pointer is allowed, and the compiler's own caches (lambdas, switch tables).
/// </summary>
public sealed class StaticStateTests
{
    private static readonly HashSet<string> Allowed = ["ZanyxMerge.Platform.GameRuntime.t_current"];

    [Fact]
    public void GameAndPlatformHoldNoStaticFieldThatCanChange()
    {
        var offenders = new List<string>();
        foreach (var assembly in new[] { typeof(GameApp).Assembly, typeof(GameRuntime).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (IsCompilerGenerated(type)) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Backing fields of static auto-properties and events are checked like any other.
                    if (field.IsLiteral) continue;
                    bool threadStatic = field.IsDefined(typeof(ThreadStaticAttribute));
                    if (field.IsInitOnly && !threadStatic) continue;
                    var name = $"{type.FullName}.{field.Name}";
                    if (!Allowed.Contains(name)) offenders.Add(name + (threadStatic ? " [ThreadStatic]" : ""));
                }
            }
        }
        Assert.Empty(offenders);
    }

    // Lambda and closure caches, fixed-size buffers, state machines.
    private static bool IsCompilerGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<')
        || (type.DeclaringType is { } outer && IsCompilerGenerated(outer));
}
