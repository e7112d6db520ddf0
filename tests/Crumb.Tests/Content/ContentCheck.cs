using System.Collections;
using System.Net;
using System.Reflection;
using System.Text.RegularExpressions;
using Crumb.Content;
using Crumb.Desktop;

namespace Crumb.Tests;

/// <summary>
/// Goes over all that ships and names each fault with its place. <see cref="SoundTests"/> checks the waveforms.
/// </summary>
public class ContentCheck
{
    private const string Literal = "\"((?:[^\"\\\\]|\\\\.)*)\"";

    [Fact]
    public void EveryPictureThatIsAskedForExists()
    {
        string folders = string.Join('|', Pictures.Names.Select(name => name.Split('/')[0]).Distinct());

        // A name may also be a folder, or a stem that the code completes.
        AssertNone(
            from line in SourceLines("src")
            from name in Captures(line.Text, $"\"((?:{folders})/[\\w/-]*)\"")
            where !Pictures.Names.Any(known => known == name || known.StartsWith(name is [.., '-' or '/'] ? name : name + "/"))
            select $"{line.Place}: no picture \"{name}\"");
    }

    [Fact]
    public void EveryPictureRasterisesToSomething()
    {
        var rasterizer = new Rasterizer();
        SpriteEffect[] effects = [SpriteEffect.Glow, SpriteEffect.Outline, SpriteEffect.Silhouette];
        AssertNone(
            from sprite in Pictures.Names.Select(name => Pictures.Get(name))
                .Concat(Pictures.In("desserts").SelectMany(dessert => effects.Select(dessert.As))).AsParallel()
            where rasterizer.Draw(sprite, 48, 48).Pixels.Count(pixel => pixel >> 24 > 8) < 8
            select $"Pictures/{sprite}: rasterises empty");
    }

    [Fact]
    public void EverySoundThatIsAskedForExists() => AssertNone(
        from line in SourceLines("src/Crumb.Game")
        from name in Captures(line.Text, "\"(\\w+Sfx)\"").Union(Captures(line.Text, $"Sound.*\\.(?:Play|Stop)\\({Literal}"))
        where !SoundLibrary.Effects.Any(clip => clip.Name == name)
        select $"{line.Place}: no sound \"{name}\"");

    [Fact]
    public void EveryAnimationThatIsAskedForExistsAndFindsItsBones()
    {
        List<string> faults = [];
        HashSet<string> authored = [];
        ForEachShipped<Rig>((place, rig) =>
        {
            faults.AddRange(RigFaults(rig).Select(fault => $"{place}: {fault}"));
            authored.UnionWith(rig.Clips.Select(clip => clip.Name));
        });
        AssertNone(faults);

        // The rules name an animation by a text on the line that plays it, or by a constant in the same file.
        AssertNone(
            from file in SourceLines("src/Crumb.Game").GroupBy(line => line.Place.Split(':')[0])
            let source = string.Join('\n', file.Select(line => line.Text))
            from line in file
            where !line.Text.Contains("Sound")
            from call in Captures(line.Text, @"\b(?:Trigger|Play|StateChange)\((.*)")
            from name in Captures(call, Literal).Concat(Captures(call, @"\b([A-Z]\w+)")
                .SelectMany(constant => Captures(source, $"string {constant} = {Literal}")))
            where !authored.Contains(name) && !SoundLibrary.Effects.Any(clip => clip.Name == name)
            select $"{line.Place}: no animation or trigger \"{name}\"");
    }

    [Fact]
    public void TheLetteringHasEveryCharacterThatIsShown()
    {
        List<(string Place, string Text)> labels = [];
        ForEachShipped<Label>((place, label) => labels.Add((place, label.Text)));
        var inPictures =
            from name in Pictures.Names
            from words in Captures(new StreamReader(Pictures.Open(name + ".svg")).ReadToEnd(), "<text[^>]*>([^<]*)<")
            select (Place: $"Pictures/{name}", Text: WebUtility.HtmlDecode(words));

        // Texts that reach a label only in play: names, dialogue, task descriptions.
        var prose =
            from line in SourceLines("src/Crumb.Content")
            where !line.Place.Contains("Sounds") && !line.Place.Contains("Kit")
            from text in Captures(line.Text, Literal)
            where text.Contains(' ') || !text.All(char.IsAscii)
            select (line.Place, Text: Regex.Unescape(text));

        AssertNone(
            from shown in labels.Concat(inPictures).Concat(prose)
            from letter in Regex.Replace(shown.Text, "{[^}]*(}|$)|^[^{]*}", "").Distinct()
            where !Lettering.Typeface.Has(letter)
            select $"{shown.Place}: no glyph for '{letter}'");
    }

    [Fact]
    public void EveryChainRunsFromOneToTwentyThroughDessertsOfItsOwn()
    {
        using var game = TestGame.AtHome();
        var all = Desserts.All.ToList();
        Assert.Equal(100, all.Count);
        AssertNone(
            from entry in all.Index()
            let item = entry.Item
            let level = entry.Index % ItemBase.ChainLength + 1
            from fault in new[]
            {
                item.level != level ? $"has level {item.level}" : null,
                item.nextItem != (level == ItemBase.ChainLength ? null : all[entry.Index + 1])
                    ? $"merges into {item.nextItem}" : null,
                item.isUnlocked != (level == 1) ? "starts with the wrong unlock flag" : null,
                all.Count(other => other.Name == item.Name || other.itemName == item.itemName || other.type == item.type
                    || other.tileIcon == item.tileIcon) > 1 ? "shares a name, kind or picture" : null,
            }
            where fault != null
            select $"chain {entry.Index / ItemBase.ChainLength + 1}, place {level}, {item}: {fault}");
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        string report = string.Join('\n', faults.Distinct());
        Assert.True(report == "", report);
    }

    private static IEnumerable<string> Captures(string text, string pattern) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);

    private static List<(string Place, string Text)> SourceLines(string folder)
    {
        return
        [
            .. from file in Directory.EnumerateFiles(Path.Combine(SourceTree.Root, folder), "*.cs", SearchOption.AllDirectories)
               let name = Path.GetRelativePath(SourceTree.Root, file).Replace('\\', '/')
               where !name.Contains("/obj/")
               from line in File.ReadLines(file).Index()
               where !line.Item.TrimStart().StartsWith("//")
               select ($"{name}:{line.Index + 1}", line.Item),
        ];
    }

    private static IEnumerable<string> RigFaults(Rig rig)
    {
        var bones = rig.Node.Subtree(includeInactive: true).Select(node => node.Name).Append(Clip.Self);
        var clips = rig.Clips.Select(clip => clip.Next).Append(rig.StartsWith).OfType<string>();
        return rig.Clips.SelectMany(clip => clip.Tracks).Select(track => track.Bone).Except(bones)
            .Select(bone => $"no bone \"{bone}\"")
            .Concat(clips.Except(rig.Clips.Select(clip => clip.Name)).Select(clip => $"no clip \"{clip}\""));
    }

    /// <summary>The components of every scene, and of every template that a component or an asset refers to.</summary>
    private static void ForEachShipped<T>(Action<string, T> check)
    {
        using var game = TestGame.AtHome();
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        foreach (var scene in game.Catalog.Scenes.Reverse())
        {
            Scenes.Load(scene.Name);
            game.Frames(1);
            Visit(Scenes.Active, scene.Name);
        }

        void Visit(object? thing, string place)
        {
            if (thing is not (Node or Component or Template or DataAsset or IEnumerable<object>) || !seen.Add(thing))
                return;

            if (thing is T match and Component component)
                check($"{place}, {component.Node}", match);
            IEnumerable inside = thing switch
            {
                Node node => (object[])[node.Components, node.Children],
                Template template => (object[])[template.Prototype],
                IEnumerable list => list,
                _ => thing.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
                    .Select(field => field.GetValue(thing)),
            };
            foreach (object? part in inside)
                Visit(part, place);
        }
    }
}
