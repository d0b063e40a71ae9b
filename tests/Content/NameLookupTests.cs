/*
 * Checks the names that the compiler cannot, from two sides. One test scans the C# sources under
 * src/game for GetComponent calls that take a name, turns each argument into its text and looks
 * for a Component type of that name in the game assembly. The other starts real scenes and matches
 * the function names in animation events against the methods of the components on the same object.
 * Both gather their mismatches in a list before asserting, so a single failing run shows them
 * together.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Creakhouse.Game.Content;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Content;

/// <summary>
/// The few places where the game still reaches a component or an operation by its name (the rest is
/// typed and checked by the compiler): each name must belong to a real component or operation.
/// </summary>
public class NameLookupTests
{
    private static readonly Assembly Game = typeof(GameContent).Assembly;

    // A name constant as written in the source ("ComponentNames.X" or a literal), resolved to its text.
    private static string Text(string argument)
    {
        // The pattern captures a literal together with its quotes, so they are stripped here.
        if (argument.StartsWith('"')) return argument.Trim('"');
        var dot = argument.LastIndexOf('.');
        // Reflection shows a static class as abstract and sealed, which picks out the holder of
        // the constant. Single throws when no static class, or more than one, has that name.
        var holder = Game.GetTypes().Single(t => t.Name == argument[..dot] && t.IsAbstract && t.IsSealed);
        return (string)holder.GetField(argument[(dot + 1)..], BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
    }

    [Fact]
    public void Every_component_the_game_looks_up_by_name_is_a_component_of_the_game()
    {
        var root = SourceTree.Root();
        // Sees only a quoted literal or a capitalised Holder.Member pair; a name passed in a local
        // variable goes unchecked.
        var lookup = new Regex(@"GetComponent\((""[^""]+""|[A-Z]\w*\.\w+)\)");
        var names = new SortedSet<string>();
        var wrong = new List<string>();
        foreach (var file in SourceTree.CSharpFiles(root, "src/game"))
        {
            foreach (Match m in lookup.Matches(File.ReadAllText(file)))
            {
                var name = Text(m.Groups[1].Value);
                names.Add(name);
                if (!Game.GetTypes().Any(t => t.Name == name && typeof(Component).IsAssignableFrom(t)))
                    wrong.Add($"{Path.GetRelativePath(root, file)}: \"{name}\"");
            }
        }
        Assert.True(wrong.Count == 0, "no component of the game has these names:\n" + string.Join("\n", wrong));
        // Guards against an empty scan: if the pattern stopped matching, the list of wrong names
        // would be empty and the assertion above would pass with nothing checked.
        Assert.Contains("CameraFollowExample", names);
    }

    /// <summary>
    /// A method answers an event when it has the event's name and at most one parameter, public or
    /// not. Only components on the animated object itself count, not those on its children.
    /// </summary>
    [Theory]
    [InlineData(GameContent.MenuScene)]
    [InlineData(GameContent.HouseScene)]
    [InlineData(GameContent.EndSceneName)]
    public void Every_animation_event_names_an_operation_of_a_component_on_its_object(string scene)
    {
        var e = GameRun.Start(scene);
        const BindingFlags members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var wrong = new List<string>();
        foreach (var go in e.scene.AllObjects)
            foreach (var anim in go.GetComponents<Creakhouse.Platform.Animation>())
                foreach (var state in anim.States)
                    foreach (var ev in state.clip.Events)
                        if (!go.Components.Any(c => c.GetType().GetMethods(members).Any(m => m.Name == ev.functionName && m.GetParameters().Length <= 1)))
                            wrong.Add($"\"{go.name}\", clip \"{state.clip.name}\": \"{ev.functionName}\"");
        Assert.True(wrong.Count == 0, "animation events that no component on their object answers:\n" + string.Join("\n", wrong));
    }
}
