/*
 * Checks the shipped content against the code that uses it, and reports the faults of a check
 * together. Some tests search the source text for quoted names and compare them with the pictures,
 * sounds and animations that exist. Others load a test game and walk its scenes, or compare the
 * dessert chains and level tables with each other. Each builds a sequence of fault texts that
 * passes through AssertNone, where an empty one means success. SourceLines, Captures and
 * ForEachShipped gather the material.
 */
using System.Collections;
using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Crumb.Content;
using Crumb.Desktop;

namespace Crumb.Tests;

/// <summary>
/// Goes over all that ships and names each fault with its place. <see cref="SoundTests"/> checks the waveforms.
/// </summary>
public class ContentCheck
{
    /// <summary>
    /// Matches a quoted text and captures what is inside. A backslash is taken together with the
    /// character after it, so an escaped quote doesn't end the match.
    /// </summary>
    private const string Literal = "\"((?:[^\"\\\\]|\\\\.)*)\"";

    [Fact]
    public void EveryPictureThatIsAskedForExists()
    {
        // The top folders of the known pictures form the pattern, so a literal counts as a
        // picture's name when it starts with one of them and a slash. A name such as
        // "desserts/cake" may be a picture or a folder, but "desserts/cakes" doesn't vouch for it,
        // since a slash is added before the comparison. One that ends in a dash or slash is
        // compared as it stands.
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
        // One rasterizer serves the parallel query below, so Draw has to bear calls from several
        // threads at once.
        var rasterizer = new Rasterizer();
        SpriteEffect[] effects = [SpriteEffect.Glow, SpriteEffect.Outline, SpriteEffect.Silhouette];
        // A picture passes with at least 8 of its 48 × 48 pixels above 8 in their top byte, so a
        // few faint specks still count as empty. Desserts are drawn again with each of the three
        // effects.
        AssertNone(
            from sprite in Pictures.Names.Select(name => Pictures.Get(name))
                .Concat(Pictures.In("desserts").SelectMany(dessert => effects.Select(dessert.As))).AsParallel()
            where rasterizer.Draw(sprite, 48, 48).Pixels.Count(pixel => pixel >> 24 > 8) < 8
            select $"Pictures/{sprite}: rasterises empty");
    }

    /// <summary>
    /// A text that ends in Sfx counts wherever it stands. Others count as the first argument of
    /// Play or Stop after the word Sound, which is how Play("StoreBuy") on the SoundManager is
    /// caught. Union keeps a name that fits both patterns from being looked up twice.
    /// </summary>
    [Fact]
    public void EverySoundThatIsAskedForExists() => AssertNone(
        from line in SourceLines("src/Crumb.Game")
        from name in Captures(line.Text, "\"(\\w+Sfx)\"").Union(Captures(line.Text, $"Sound.*\\.(?:Play|Stop)\\({Literal}"))
        where !SoundLibrary.Effects.Any(clip => clip.Name == name)
        select $"{line.Place}: no sound \"{name}\"");

    /// <summary>
    /// The rigs are visited first, both to check them and to collect the clip names that the source
    /// may ask for. The whole rest of the line after the call is searched, so Play(0, "idle+shake",
    /// loop: true) is found although the name isn't the first argument. Lines that mention Sound
    /// are left to the test of the sounds.
    /// </summary>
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
        // Faults inside the rigs end the test here, before the names in the source are compared
        // with their clips.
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

    /// <summary>
    /// Gathers texts from three places: labels in the scenes and templates, words drawn in the
    /// pictures, and literals in the content's source. A literal counts as prose if it has a space
    /// or a character beyond ASCII, so a plain single word is passed over as a likely key. Escapes
    /// and entities are decoded first, so that the character shown is the one looked up.
    /// </summary>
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

        // The pattern strips the holes of interpolated strings, whose code is never shown. "Level
        // {n} of" leaves "Level  of". A quote inside a hole cuts the literal in two, so a hole
        // left open at the end goes as well, and so does the tail of one at the start.
        AssertNone(
            from shown in labels.Concat(inPictures).Concat(prose)
            from letter in Regex.Replace(shown.Text, "{[^}]*(}|$)|^[^{]*}", "").Distinct()
            where !Lettering.Typeface.Has(letter)
            select $"{shown.Place}: no glyph for '{letter}'");
    }

    [Fact]
    public void EveryChainHasTwentyNamesEachWithAPictureOfItsOwn()
    {
        // From the lists themselves, without loading the game, which would stumble over the same faults.
        List<string> faults = [];
        // Names and pictures are compared both ways: each name needs its numbered picture, and
        // each picture needs a name. Chains and places are counted from 1 in the reports.
        foreach (var (index, menu) in Menus.All.Index())
        {
            string chain = $"chain {index + 1} ({menu.Folder})";
            if (menu.Dishes.Count != ItemBase.ChainLength)
                faults.Add($"{chain}: {menu.Dishes.Count} names in Menus, where a chain has {ItemBase.ChainLength}");

            var pictures = Pictures.In(menu.Folder).ToList();
            faults.AddRange(pictures.Where(picture => Menu.PlaceOf(picture) == 0)
                .Select(picture => $"{chain}: Pictures/{picture}.svg has no place number at the start of its name"));

            // A picture's file is named after its dessert, so a name that moved, or went, shows which.
            var names = menu.Dishes.Select(dish => dish("").itemName).ToList();
            foreach (var (place, name) in names.Index().Select(entry => (entry.Index + 1, entry.Item)))
            {
                // The seventh dessert, "Gelato al Caffè", needs "07-gelato-al-caffe" in the menu's
                // folder.
                string own = $"{menu.Folder}/{place:00}-{Slug(name)}";
                // Searching by name alone tells a picture with the wrong number from one that is
                // missing.
                var elsewhere = pictures.Find(picture => DrawnDessert(picture) == Slug(name));
                if (!pictures.Exists(picture => picture.Name == own))
                {
                    faults.Add($"{chain}, place {place}, {name}: " + (elsewhere == null
                        ? $"no picture {own}.svg"
                        : $"its picture Pictures/{elsewhere}.svg is numbered for place {Menu.PlaceOf(elsewhere)}"));
                }
            }

            faults.AddRange(
                from picture in pictures
                where !names.Exists(name => DrawnDessert(picture) == Slug(name))
                select $"{chain}: Pictures/{picture}.svg is named after no dessert in Menus");
            // A spare picture can share a number with the right one and pass the check by name.
            // Place 0 stands for no number, which has been reported above.
            faults.AddRange(
                from picture in pictures
                group picture by Menu.PlaceOf(picture) into place
                where place.Key > 0 && place.Count() > 1
                select $"{chain}, place {place.Key}: {string.Join(" and ", place.Select(p => $"Pictures/{p}.svg"))} share it");
        }

        AssertNone(faults);
    }

    /// <summary>
    /// The entry's index is one less than its place, so ElementAtOrDefault(place) is the dessert
    /// that follows. For the last one it gives null, so that must merge into nothing. Names, kinds
    /// and pictures are compared across the chains, not just within one.
    /// </summary>
    [Fact]
    public void EveryChainRunsFromOneToTwentyThroughDessertsOfItsOwn()
    {
        using var game = TestGame.AtHome();
        var all = Desserts.All.ToList();
        AssertNone(
            from level in Enumerable.Range(1, Menus.All.Count)
            let chain = Desserts.Of(level)
            from entry in chain.Index()
            let item = entry.Item
            let place = entry.Index + 1
            from fault in new[]
            {
                item.level != place ? $"has level {item.level}" : null,
                item.nextItem != chain.ElementAtOrDefault(place) ? $"merges into {item.nextItem}" : null,
                item.isUnlocked != (place == 1) ? "starts with the wrong unlock flag" : null,
                SharedWith(all, item, "name", other => other.itemName == item.itemName),
                SharedWith(all, item, "kind", other => other.type == item.type || other.Name == item.Name),
                SharedWith(all, item, "picture", other => other.tileIcon == item.tileIcon),
            }
            where fault != null
            select $"{PlaceOf(item)}: {fault}");
    }

    [Fact]
    public void EveryTableIndexedByLevelReachesEveryCafe()
    {
        // Most of these fall back without a word for a level that they don't cover. The task lists read their progress.
        using var game = TestGame.AtHome();
        int entries = Cafe.All.Count;
        // The map also lists cafés without a scene. Rewards, tasks and wheel amounts must reach
        // those too, while rooms and chains are needed just for the ones that can be entered.
        int open = Cafe.All.Count(cafe => cafe.SceneName != "");
        (string Table, int Length, int Needed)[] tables =
        [
            ("CompleteCanvas.Rewards, the level-complete rewards", CompleteCanvas.Rewards.Count, entries),
            ("TaskLists.Levels, the level task lists", TaskLists.Levels().achievements.Length, entries),
            ("WheelPrizes, the wheel's amounts", WheelPrizes.LevelsCovered, entries),
            ("LevelScene.Rooms", LevelScene.Rooms.Count, open),
            ("Menus.All, the chains", Menus.All.Count, open),
        ];
        // A table may be longer than needed. Below, TeaserLevel counts from 1 and LastPanel from
        // 0, so with 5 open cafés among 7 entries both have to be 6.
        var faults =
            from table in tables
            where table.Length < table.Needed
            select $"{table.Table}: {table.Length} levels, but the map has {table.Needed} cafés"
                + (table.Needed == open ? " that are open" : "");

        // The map shows the teaser in the place of the first café that has no scene yet, and one more entry after it.
        AssertNone(faults.Concat(
        [
            MapSelect.TeaserLevel != open + 1
                ? $"MapSelect.TeaserLevel is {MapSelect.TeaserLevel}, but the first café with no scene is {open + 1}" : null,
            MapSelect.LastPanel != entries - 1
                ? $"MapSelect.LastPanel is {MapSelect.LastPanel}, but the map's last panel is {entries - 1}" : null,
        ]).OfType<string>());
    }

    /// <summary>What follows the place number in the picture's file name.</summary>
    private static string DrawnDessert(Sprite picture) =>
        picture.Name.Split('/')[^1].Split('-', 2) is [_, var rest] ? rest : "";

    /// <summary>The dessert's name as its picture's file is named: "Gelato al Caffè" is "gelato-al-caffe".</summary>
    private static string Slug(string name)
    {
        // FormD splits an accented letter into the plain letter and its mark, and the mark is then
        // dropped. A letter that doesn't split, such as "ø", becomes a dash on the next step:
        // "Smørrebrød" gives "sm-rrebr-d".
        var letters = name.Normalize(NormalizationForm.FormD)
            .Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark);
        return Regex.Replace(new string([.. letters]).ToLowerInvariant(), "[^a-z0-9]+", "-").Trim('-');
    }

    /// <summary>
    /// Gives null when no other dessert matches, which the caller filters out as no fault.
    /// </summary>
    private static string? SharedWith(List<ItemBase> all, ItemBase item, string what, Func<ItemBase, bool> same) =>
        all.FirstOrDefault(other => other != item && same(other)) is { } other
            ? $"shares its {what} with {PlaceOf(other)}" : null;

    /// <summary>
    /// The place is found by searching the chains, not read from the dessert's own level, which may
    /// be the very thing at fault. First throws for a dessert that is in no chain.
    /// </summary>
    private static string PlaceOf(ItemBase dessert)
    {
        var (level, place) = Enumerable.Range(1, Menus.All.Count)
            .SelectMany(level => Desserts.Of(level).Index().Select(entry => (level, entry.Item, entry.Index + 1)))
            .Where(entry => entry.Item == dessert).Select(entry => (entry.level, entry.Item3)).First();
        return $"chain {level}, place {place}, {dessert.itemName}";
    }

    /// <summary>
    /// Runs the lazy query and joins its results, so one failure lists the faults together. A fault
    /// that was found twice is named once.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        string report = string.Join('\n', faults.Distinct());
        Assert.True(report == "", report);
    }

    /// <summary>
    /// Yields the first group of each match, so a pattern must capture what it wants there and
    /// leave other groups before it uncaptured.
    /// </summary>
    private static IEnumerable<string> Captures(string text, string pattern) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);

    /// <summary>
    /// Places read as "path:line" with forward slashes on any system. Paths are relative, so no
    /// drive letter adds a colon and the text before the first one is the file. Lines that begin as
    /// comments are left out, as names in them aren't used by the game.
    /// </summary>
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

    /// <summary>
    /// Bones may be inactive nodes, or Clip.Self. A clip without a successor and a rig without a
    /// starting clip give null, which OfType drops.
    /// </summary>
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
        // The game ends with this method, so a check must take what it needs during the call, as
        // the label test copies the text.
        using var game = TestGame.AtHome();
        // Comparing by reference ends the walk on cycles and reports a shared object once, under
        // the scene where it is met first. The scenes are taken in reverse, so that is the last
        // one in the catalogue to hold it.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        foreach (var scene in game.Catalog.Scenes.Reverse())
        {
            Scenes.Load(scene.Name);
            game.Frames(1);
            Visit(Scenes.Active, scene.Name);
        }

        void Visit(object? thing, string place)
        {
            // Strings and lists of value types aren't IEnumerable<object>, so the walk stops at
            // them.
            if (thing is not (Node or Component or Template or DataAsset or IEnumerable<object>) || !seen.Add(thing))
                return;

            if (thing is T match and Component component)
                check($"{place}, {component.Node}", match);
            // Nodes lead to their components and children, and templates to their prototype.
            // Components and assets are followed through their public instance fields, so what is
            // held in a private field or a property isn't reached that way.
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
