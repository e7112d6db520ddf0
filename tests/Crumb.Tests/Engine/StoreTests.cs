/*
 * Checks that the save file and the preferences survive restarts, damage, failed writes and stops
 * at awkward points. Each store keeps a main file and a backup in the run's folder, and a
 * "$generation" number in them tells which files belong to one moment. Tests change the stores,
 * hand them to the writer by losing the focus or quitting, tamper with the files, and start again
 * to see what is read. The writer works beside the frames, so a test waits for it before it looks
 * at a file. File replacement can be swapped to fail, wait or record.
 */
using System.Text;

namespace Crumb.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Starts an empty scene before each test. The stores read their files on first use, so a test
    /// may still put files in place before it first calls SaveFile.
    /// </summary>
    private readonly TestRun _run = TestRun.Of(_ => { });

    private enum Flavour
    {
        /// <summary>
        /// The default value, so the tests save Lemon, whose loss would show.
        /// </summary>
        Plain,
        Lemon,
    }

    private string Main => _run.PathOf("save.json");

    private string Backup => _run.PathOf("save.json.bak");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void RecordsAndPreferencesComeBackAfterARestartAsDetachedCopies()
    {
        var cake = new Cake { price = 0.1f, flavour = Flavour.Lemon, seat = (3, 4), layers = [new() { name = "Crème" }] };
        SaveFile.Save("a \"key\"", cake);
        // Neither this change nor the one to the loaded copy below may reach the store, or the
        // restart would bring back 9 or 8 instead of 0.1.
        cake.price = 9;
        SaveFile.Load("a \"key\"", cake).price = 8;
        Preferences.SetInt("count", int.MinValue);
        Preferences.SetFloat("volume", 0.3f);
        Preferences.SetString("date", "today");
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");
        Restart();

        var loaded = SaveFile.Load("a \"key\"", new Cake());
        Assert.Equal((0.1f, Flavour.Lemon, (3, 4), "Crème"), (loaded.price, loaded.flavour, loaded.seat, loaded.layers[0].name));
        Assert.Equal((int.MinValue, 0.3f), (Preferences.GetInt("count"), Preferences.GetFloat("volume")));
        Assert.Equal(("today", false), (Preferences.GetString("date"), Preferences.Has("gone")));
        // A preference of another kind counts as absent: "date" holds text and "count" a whole
        // number, so both calls give the fallback.
        Assert.Equal((5, "none"), (Preferences.GetInt("date", 5), Preferences.GetString("count", "none")));
    }

    [Fact]
    public void AChangeReachesTheDiskWithinASecondOrAtOnceWhenAskedOrWhenTheFocusGoes()
    {
        SaveFile.Save("coins", 1);
        // The first change is handed over after a single frame, as no other write came just before
        // it.
        _run.Frames(1);
        WaitForDisk(Main, "\"coins\": 1");

        SaveFile.Save("coins", 2);
        // 55 frames fall short of the second between writes, and the 6 after them pass it, 61 in
        // all. The sleep gives a write that came too early time to show itself.
        _run.Frames(55);
        Thread.Sleep(100);
        Assert.Contains("\"coins\": 1", File.ReadAllText(Main));
        _run.Frames(6);
        WaitForDisk(Main, "\"coins\": 2");

        SaveFile.Save("coins", 3);
        // Lifts the wait, so that one frame is enough although the last write was just now.
        SaveFile.WriteSoon();
        _run.Frames(1);
        WaitForDisk(Main, "\"coins\": 3");

        Preferences.SetInt("volume", 4);
        LoseFocus();
        Assert.Contains("\"volume\": 4", File.ReadAllText(_run.PathOf("prefs.json")));
    }

    [Fact]
    public void BothStoresGoToTheDiskAsOneMomentAndAtRestNothingIsWritten()
    {
        SaveFile.Save("coins", 1);
        Preferences.SetInt("volume", 1);
        LoseFocus();
        string[] files = [Main, Backup, _run.PathOf("prefs.json"), _run.PathOf("prefs.json.bak")];
        var written = Array.ConvertAll(files, File.GetLastWriteTimeUtc);
        // The second line of each file holds its generation, and one distinct line means that all
        // four carry the same moment.
        Assert.Single(files.Select(file => File.ReadLines(file).ElementAt(1)).Distinct());

        _run.Frames(600);
        LoseFocus();
        // Marks the store as changed though its content is the same; the write must still be left
        // out, as the file times show.
        SaveFile.MarkDirty();
        _run.Frames(120);
        Thread.Sleep(100);
        Assert.Equal(written, Array.ConvertAll(files, File.GetLastWriteTimeUtc));
    }

    /// <summary>The order the writer keeps: both main files, then both backups. A stop can come between any two.</summary>
    [Theory]
    [InlineData(5, 4, 4, 4, 1)]
    [InlineData(5, 4, 5, 4, 2)]
    [InlineData(5, 5, 5, 4, 2)]
    [InlineData(4, 5, 5, 5, 2)]
    public void AStartTakesTheLatestMomentThatBothStoresHaveAFileOf(int save, int saveBackup, int prefs, int prefsBackup, int coins)
    {
        // Coins and tips are the generation less 3, so 4 gives 1 and 5 gives 2. With files at 5,
        // 4, 4, 4 only moment 4 is in both stores, so the start reads 1. With 4, 5, 5, 5 the
        // save's backup and the preferences share 5, so it reads 2.
        void Write(string file, int generation) =>
            File.WriteAllText(file, $$"""{"$generation": {{generation}}, "coins": {{generation - 3}}, "tips": {{generation - 3}}}""");
        // The run must have ended before the files are laid out, or its own write at quit could
        // replace them.
        _run.Quit();
        Write(Main, save);
        Write(Backup, saveBackup);
        Write(_run.PathOf("prefs.json"), prefs);
        Write(_run.PathOf("prefs.json.bak"), prefsBackup);
        _run.Start();

        Assert.Equal((coins, coins), (SaveFile.Load("coins", 0), Preferences.GetInt("tips")));
        // Files that are merely out of step are not damaged, so none is set aside.
        Assert.Empty(Directory.GetFiles(_run.Folder, "*.damaged-*"));
        SaveFile.Save("gems", 1);
        LoseFocus();
        // The next moment is 6, one past the highest number found, whichever side was read.
        Assert.All(files(), file => Assert.Contains("\"$generation\": 6", File.ReadAllText(file)));
        string[] files() => [Main, Backup, _run.PathOf("prefs.json"), _run.PathOf("prefs.json.bak")];
    }

    /// <summary>
    /// A stop between the mains and the backups leaves the backups a moment behind. The next moment must go to the
    /// backups first, or a stop after one main file would leave the two stores only the older moment in common.
    /// </summary>
    [Fact]
    public void AfterAStopBetweenTheSidesNoStopInTheNextMomentGoesBackPastTheLastSaved()
    {
        string[] files = [Main, Backup, _run.PathOf("prefs.json"), _run.PathOf("prefs.json.bak")];
        void Write(string file, int generation) =>
            File.WriteAllText(file, $$"""{"$generation": {{generation}}, "moment": {{generation}}}""");
        List<string[]> stops = [];
        // Does the real rename and then records all four files, as a stop at that point would
        // leave them.
        _run.Files = new FileReplacement((from, to) =>
        {
            File.Move(from, to, overwrite: true);
            stops.Add(Array.ConvertAll(files, File.ReadAllText));
        }, _ => { });
        _run.Quit();
        // Even places are the mains, at 5, and odd ones the backups, at 4: the state after a stop
        // between the sides.
        for (int i = 0; i < files.Length; i++)
            Write(files[i], i % 2 == 0 ? 5 : 4);
        _run.Start();
        Assert.Equal(5, SaveFile.Load("moment", 0));
        SaveMoment(6);
        // Back to the plain replacement, so the restarts below add no more stops to the list.
        _run.Files = FileReplacement.Default;

        Assert.Equal(4, stops.Count);
        // With the backups written first, the first stop leaves the mains at 5 and 5, and the
        // second has both backups at 6. With the mains first, a stop at 6 and 5 would leave only 4
        // in common.
        foreach (var stop in stops)
        {
            _run.Quit();
            for (int i = 0; i < files.Length; i++)
                File.WriteAllText(files[i], stop[i]);
            _run.Start();
            var read = (SaveFile.Load("moment", 0), Preferences.GetInt("moment"));
            Assert.True(read is (5, 5) or (6, 6), $"A stop read {read}, where the files held {string.Join(", ", stop)}");
        }
    }

    /// <summary>
    /// The numbers are a text, a fraction, one too big for a 64-bit integer and a negative one.
    /// Each makes the whole file count as damaged, even though its coins could be read.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("1.5")]
    [InlineData("1e29")]
    [InlineData("-1")]
    public void AMomentNoWriterCouldHaveNumberedMakesTheFileDamaged(string generation)
    {
        _run.Quit();
        string damaged = $$"""{"$generation": {{generation}}, "coins": 1}""";
        File.WriteAllText(Main, damaged);
        File.WriteAllText(Backup, """{"$generation": 4, "coins": 4}""");
        foreach (string file in new[] { "prefs.json", "prefs.json.bak" })
            File.WriteAllText(_run.PathOf(file), """{"$generation": 4, "tips": 4}""");
        _run.Start();

        Assert.Equal((4, 4, true), (SaveFile.Load("coins", 0), Preferences.GetInt("tips"), SaveFile.WasDamaged));
        // The damaged text is kept unchanged beside the file, while the backup's moment 4 agrees
        // with both preference files.
        Assert.Equal(damaged, File.ReadAllText(Main + ".damaged-1"));
    }

    /// <summary>
    /// A backup numbered far ahead that only one store has: no writer left it, so it doesn't outrank the mains. Where the
    /// other store's backup has the same number, the two are a moment that the writer put on that side first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANumberThatOnlyOneStoreHasDoesNotOutrankAMomentOfBoth(bool inBothBackups)
    {
        _run.Quit();
        File.WriteAllText(Main, """{"$generation": 5, "coins": 5}""");
        File.WriteAllText(Backup, """{"$generation": 1000, "coins": 1}""");
        // Without this the preferences have no files at all, so 1000 stands alone and the save's
        // main wins with 5 coins. With it, both backups share 1000 and win with 1.
        if (inBothBackups)
        {
            File.WriteAllText(_run.PathOf("prefs.json"), """{"$generation": 5, "tips": 5}""");
            File.WriteAllText(_run.PathOf("prefs.json.bak"), """{"$generation": 1000, "tips": 1}""");
        }

        _run.Start();
        int coins = inBothBackups ? 1 : 5;
        Assert.Equal((coins, inBothBackups ? 1 : 0), (SaveFile.Load("coins", 0), Preferences.GetInt("tips")));

        // The next moment is numbered past every file, so no file that was not taken can come back.
        SaveFile.Save("gems", 1);
        Restart();
        Assert.Equal((coins, 1), (SaveFile.Load("coins", 0), SaveFile.Load("gems", 0)));
        Assert.Contains("\"$generation\": 1001", File.ReadAllText(Backup));
    }

    /// <summary>A stop can come between any two files: both mains go first, then both backups.</summary>
    [Fact]
    public void EmptyingBothStoresGoesToTheDiskAsOneMoment()
    {
        SaveFile.Save("coins", 7);
        Preferences.SetInt("tips", 7);
        LoseFocus();
        // Listed in the order of writing, unlike in the other tests, because the loop below treats
        // the first files as already written.
        string[] files = [Main, _run.PathOf("prefs.json"), Backup, _run.PathOf("prefs.json.bak")];
        var before = Array.ConvertAll(files, File.ReadAllText);
        SaveFile.Delete();
        Preferences.DeleteAll();
        LoseFocus();
        var after = Array.ConvertAll(files, File.ReadAllText);

        // Covers the five possible stops, from nothing written to everything written.
        for (int written = 0; written <= files.Length; written++)
        {
            _run.Quit();
            for (int i = 0; i < files.Length; i++)
                File.WriteAllText(files[i], i < written ? after[i] : before[i]);
            _run.Start();
            // After one file, only the old moment is in both stores, so 7 and 7 come back. After
            // two, both mains hold the emptied moment, which must win over the backups' old
            // records.
            var expected = written < 2 ? (7, 7, true) : (0, 0, false);
            Assert.Equal(expected, (SaveFile.Load("coins", 0), Preferences.GetInt("tips"), SaveFile.Exists));
        }

        Assert.Empty(Directory.GetFiles(_run.Folder, "*.damaged-*"));
    }

    [Fact]
    public void WithNoCopyOfTheSaveToReadThePreferencesStartAfreshTooAndAreKept()
    {
        SaveFile.Save("coins", 7);
        Preferences.SetInt("tips", 7);
        LoseFocus();
        string preferences = File.ReadAllText(_run.PathOf("prefs.json"));
        // The save's main file is cut off and its backup gone, so no moment is left that both
        // stores share. The preferences are readable but are set aside rather than paired with an
        // empty save.
        Restart(() =>
        {
            File.WriteAllText(Main, "{\"coins\": ");
            File.Delete(Backup);
        });

        Assert.Equal((0, 0), (SaveFile.Load("coins", 0), Preferences.GetInt("tips")));
        // The folder is given once; the second call returns null, so the player need not be told
        // twice.
        Assert.Equal((_run.Folder, null), (SaveFile.TakeDamagedCopies(), SaveFile.TakeDamagedCopies()));
        Assert.Equal(preferences, File.ReadAllText(_run.PathOf("prefs.json.damaged-1")));

        SaveFile.Save("coins", 1);
        LoseFocus();
        string[] files = [Main, Backup, _run.PathOf("prefs.json"), _run.PathOf("prefs.json.bak")];
        // The line ends with a comma only where records follow, and the preferences have none
        // here, so it is trimmed before comparing.
        Assert.Single(files.Select(file => File.ReadLines(file).ElementAt(1).TrimEnd(',')).Distinct());
        Restart();
        Assert.Equal((1, 0, null), (SaveFile.Load("coins", 0), Preferences.GetInt("tips"), SaveFile.TakeDamagedCopies()));
    }

    /// <summary>
    /// The damage is an empty file, a cut-off one, zero bytes, JSON that is not an object, and text
    /// that is not valid UTF-8. Latin1 writes each character as one byte, so the last really holds
    /// the bytes FF and FE.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\n  \"coins\": 4")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1, 2]")]
    [InlineData("{\"name\": \"\u00ff\u00fe\"}")]
    public void ADamagedFileIsKeptAsideAndTheBackupTakesOver(string damage)
    {
        SaveFile.Save("coins", 42);
        Restart(() => File.WriteAllText(Main, damage, Encoding.Latin1));
        Assert.Equal((42, true), (SaveFile.Load("coins", 0), SaveFile.WasDamaged));
        Assert.Equal(damage, File.ReadAllText(Main + ".damaged-1", Encoding.Latin1));

        // With the backup gone, 42 can only come from the main file, which shows that the run
        // before had repaired it. WasDamaged speaks only of the latest start.
        Restart(() => File.Delete(Backup));
        Assert.Equal((42, false), (SaveFile.Load("coins", 0), SaveFile.WasDamaged));
    }

    [Fact]
    public void WithADamagedBackupTooItStartsAfreshAndKeepsEveryDamagedFile()
    {
        // The name a damaged copy would get first is already taken, and the earlier copy must not
        // be overwritten.
        File.WriteAllText(Main + ".damaged-1", "earlier");
        File.WriteAllText(Main, "main");
        File.WriteAllText(Backup, "backup");
        Assert.False(SaveFile.Exists);

        SaveFile.Save("coins", 1);
        Restart();
        Assert.Equal(1, SaveFile.Load("coins", 0));
        Assert.Equal(
            ["backup", "earlier", "main"], Directory.GetFiles(_run.Folder, "*.damaged-*").Select(File.ReadAllText).Order());
    }

    /// <summary>
    /// The main file has lost coins, or holds null, an empty object or an empty array in its place,
    /// or has no records left. It is valid JSON throughout, so only the comparison with the backup
    /// shows the loss.
    /// </summary>
    [Theory]
    [InlineData("""{"new": 1, "tips": 2}""")]
    [InlineData("""{"coins": null, "tips": 2}""")]
    [InlineData("""{"coins": { }, "tips": 2}""")]
    [InlineData("""{"coins": [], "tips": 2}""")]
    [InlineData("{}")]
    public void ARecordThatTheFileHasLostOrEmptiedIsTheBackupsAndTheFileIsKept(string damage)
    {
        // "gems" is null here too, so there is nothing to bring back and the fallback 0 is read.
        File.WriteAllText(Backup, """{"coins": 42, "gems": null, "tips": 2}""");
        File.WriteAllText(Main, damage);
        Assert.Equal((42, 0), (SaveFile.Load("coins", 0), SaveFile.Load("gems", 0)));
        // A record that only the main file has is kept; the backup fills gaps and doesn't replace
        // the rest.
        Assert.Equal(damage.Contains("new") ? 1 : 0, SaveFile.Load("new", 0));
        Assert.Equal(File.ReadAllText(Main), File.ReadAllText(Main + ".damaged-1"));
        Assert.Contains("had lost coins", Assert.Single(_run.Log[LogLevel.Warning]));

        LoseFocus();
        Assert.All([Main, Backup], file => Assert.Contains("\"coins\": 42", File.ReadAllText(file)));
    }

    [Fact]
    public void AStartThatFindsBothFilesAlikeOrOneOfThemMissingKeepsNoDamagedCopy()
    {
        SaveFile.Save("coins", 1);
        Restart();
        SaveFile.Save("level 2", 5);
        // "neither" names a file that isn't there, and deleting that does nothing, so the first
        // round restarts with both files in place.
        foreach (string missing in new[] { "neither", Main, Backup })
        {
            Restart(() => File.Delete(missing));
            Assert.Equal((1, 5, 0), (SaveFile.Load("coins", 0), SaveFile.Load("level 2", 0), SaveFile.Load("level 3", 0)));
        }

        Assert.Empty(Directory.GetFiles(_run.Folder, "*.damaged-*"));
        Assert.Empty(_run.Log[LogLevel.Warning]);
    }

    [Fact]
    public void TheBackupKeepsItsOwnVersionOfARecordUntilTheRunHasReadTheFilesOne()
    {
        // "cell" is text where the test wants a number, but the store can't know that until
        // someone loads it.
        File.WriteAllText(Main, """{"coins": 2, "cell": "junk"}""");
        File.WriteAllText(Backup, """{"coins": 1, "cell": 7}""");
        Assert.Equal(2, SaveFile.Load("coins", 0));
        SaveFile.Save("gems", 3);
        Restart();
        // Coins were read from the main file in that run, so the backup took over the 2. The cell
        // was not read, so the backup kept its good 7.
        Assert.Contains("\"cell\": 7", File.ReadAllText(Backup));
        Assert.Contains("\"coins\": 2", File.ReadAllText(Backup));

        // The failed load has to come first, because RestoreBackup brings back only records that a
        // load could not read.
        Assert.Throws<FormatException>(() => SaveFile.Load("cell", 0));
        SaveFile.RestoreBackup();
        Assert.Equal(7, SaveFile.Load("cell", 0));
        LoseFocus();
        Assert.Equal(File.ReadAllText(Main), File.ReadAllText(Backup));
    }

    [Fact]
    public void AFileThatIsALinkIsWrittenWhereItPointsAndStaysALink()
    {
        string elsewhere = Directory.CreateTempSubdirectory("crumb-elsewhere-").FullName;
        try
        {
            string real = Path.Combine(elsewhere, "mine.json");
            _run.Quit();
            File.WriteAllText(real, "{\"coins\": 1}");
            // The link can be made only while no file of that name exists, so this happens in a
            // stopped run that has saved nothing.
            File.CreateSymbolicLink(Main, real);
            _run.Start();
            Assert.Equal(1, SaveFile.Load("coins", 0));

            SaveFile.Save("coins", 2);
            LoseFocus();
            // A rename onto the link itself would turn it into an ordinary file; the target shows
            // that it is still a link.
            Assert.Equal(real, new FileInfo(Main).LinkTarget);
            Assert.Contains("\"coins\": 2", File.ReadAllText(real));

            Restart(() => File.WriteAllText(real, "junk"));
            Assert.Equal((2, true), (SaveFile.Load("coins", 0), SaveFile.WasDamaged));
            // The damaged copy lies beside the real file, not beside the link.
            Assert.Equal("junk", File.ReadAllText(real + ".damaged-1"));
            LoseFocus();
            Assert.Equal(real, new FileInfo(Main).LinkTarget);
            Assert.Contains("\"coins\": 2", File.ReadAllText(real));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void AFileThatCouldNotBeReadIsNeitherOverwrittenNorDeleted()
    {
        File.WriteAllText(Main, "{\"coins\": 42}");
        // Holding the file open without sharing makes the store's first read fail, so it gives the
        // fallback.
        using (new FileStream(Main, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(0, SaveFile.Load("coins", 0));

        // Neither the delete nor the save may reach a file whose content the run has never seen:
        // after the restart the 42 is still there.
        SaveFile.Delete();
        SaveFile.Save("coins", 1);
        Restart();
        Assert.Equal(42, SaveFile.Load("coins", 0));
        // Exactly two errors are expected, one for the read and one for the write that was
        // refused.
        Assert.Collection(_run.Log[LogLevel.Error], read => Assert.StartsWith("Could not read", read),
            write => Assert.EndsWith("could not be read at the start, so it is not written over.", write));
    }

    [Fact]
    public void AFailedWriteIsLoggedLeavesTheOldFileAndIsTriedAgainAtQuit()
    {
        SaveFile.Save("coins", 1);
        Restart();
        // The writer puts new text into a ".tmp" file before the rename, and a directory of that
        // name makes this fail while the old file stays whole.
        var obstacle = Directory.CreateDirectory(Main + ".tmp");
        SaveFile.Save("coins", 2);
        LoseFocus();
        Assert.StartsWith("Could not write", Assert.Single(_run.Log[LogLevel.Error]));
        Assert.Contains("\"coins\": 1", File.ReadAllText(Main));

        obstacle.Delete();
        // The quit tries the failed write again, now with nothing in the way.
        Restart();
        Assert.Equal(2, SaveFile.Load("coins", 0));
    }

    [Fact]
    public void TroubleIsToldOnceASpellAndTheWriterKeepsTryingOnItsOwn()
    {
        // An entry names the problem when trouble begins, and null says that it is over.
        List<WriteProblem?> told = [];
        SaveFile.WriteTrouble.Add(told.Add);
        SaveFile.Save("coins", 1);
        var obstacle = Directory.CreateDirectory(Backup + ".tmp");
        // Two saves fail in one spell of trouble, yet the listener and the log hear of it once.
        for (int coins = 2; coins <= 3; coins++)
        {
            SaveFile.Save("coins", coins);
            LoseFocus();
        }

        // The listener is called from a frame, not from the writer, so one has to run before the
        // list is checked.
        _run.Frames(1);
        Assert.Equal([WriteProblem.ReadOnly], told);
        Assert.Single(_run.Log[LogLevel.Error]);

        obstacle.Delete();
        // No save or lost focus follows; the frames only let the writer's own retry be reported.
        // The 30 seconds are real time.
        Assert.True(SpinWait.SpinUntil(() => { _run.Frames(1); return told.Count == 2; }, TimeSpan.FromSeconds(30)));
        Assert.Equal([WriteProblem.ReadOnly, null], told);
        Assert.Contains("\"coins\": 3", File.ReadAllText(Backup));
    }

    /// <summary>
    /// Every set of the four files failing for one save, and then every set for the next, with the quit's retry failing
    /// too: the start after it reads both stores of one moment, and the last one where nothing failed at the end.
    /// </summary>
    [Fact]
    public void WhicheverFilesFailAStartReadsBothStoresOfOneMoment()
    {
        string[] names = ["save.json", "save.json.bak", "prefs.json", "prefs.json.bak"];
        // Each bit of the set stands for one name: 5 is binary 0101, so save.json and prefs.json
        // are blocked.
        string[] Blocked(int set) => [.. names.Where((_, i) => (set & (1 << i)) != 0)];
        // Collects the failing cases rather than stopping at the first, so the message shows which
        // combinations go wrong.
        List<string> mixed = [];
        for (int first = 1; first < 16; first++)
        {
            for (int second = 0; second < 16; second++)
            {
                // Each of the 240 rounds starts from an empty folder, and the run has to stop
                // first so that it doesn't write its records back.
                _run.Quit();
                foreach (string file in Directory.GetFiles(_run.Folder))
                    File.Delete(file);

                // Moment 1 on every file; then 2 and 3, each with its own files in the way.
                _run.Start();
                SaveMoment(1);
                var obstacles = Array.ConvertAll(Blocked(first), name => Directory.CreateDirectory(_run.PathOf(name + ".tmp")));
                SaveMoment(2);
                Array.ForEach(obstacles, obstacle => obstacle.Delete());
                obstacles = Array.ConvertAll(Blocked(second), name => Directory.CreateDirectory(_run.PathOf(name + ".tmp")));
                SaveMoment(3);
                // The second set is still in the way here, so the retry at quit fails on the same
                // files.
                _run.Quit();
                Array.ForEach(obstacles, obstacle => obstacle.Delete());

                _run.Start();
                var read = (SaveFile.Load("moment", 0), Preferences.GetInt("moment"));
                // Both stores must give the same number. It must be 3 if the second save met no
                // obstacle; otherwise any shared moment from 1 on will do.
                if (read.Item1 != read.Item2 || read.Item1 < (second == 0 ? 3 : 1))
                    mixed.Add($"{string.Join('+', Blocked(first))}, then {string.Join('+', Blocked(second))}: {read}");
            }
        }

        Assert.Empty(mixed);
    }

    [Fact]
    public void AGatheringThatFailsHalfWayWritesNothingSaysSoOnceAndIsTriedAgainEachSecond()
    {
        SaveFile.Save("coins", 1);
        LoseFocus();
        int failures = 3;
        SaveFile.Snapshotting.Add(() =>
        {
            // Saved before the exception, so it is half of a gathering; it may reach the disk only
            // together with the tips saved after it.
            SaveFile.Save("coins", 2);
            if (failures-- > 0)
                throw new InvalidOperationException("The board is not there.");
            SaveFile.Save("tips", 2);
        });

        SaveFile.MarkDirty();
        // 150 frames are two and a half seconds, and the lost focus asks once more. The gatherings
        // up to here fail, so the file keeps its 1 and only one exception is logged.
        _run.Frames(150);
        LoseFocus();
        Assert.Contains("\"coins\": 1", File.ReadAllText(Main));
        Assert.Contains("The board is not there.", Assert.Single(_run.Log.TakeExceptions()));

        // Another second brings the next try, which is the first to go through and writes both
        // records.
        _run.Frames(61);
        WaitForDisk(Main, "\"tips\": 2");
        Assert.Contains("\"coins\": 2", File.ReadAllText(Main));
    }

    [Fact]
    public void AWriterFailureOfAnyKindIsToldAndTriedAgain()
    {
        bool failing = true;
        List<WriteProblem?> told = [];
        // The exception comes while the arguments are being worked out, so File.Move isn't called
        // and no file is touched. The writer reads the flag at each try, so clearing it later ends
        // the trouble.
        _run.Files = new FileReplacement(
            (from, to) => File.Move(from, to, overwrite: failing ? throw new InvalidOperationException("No rename here.") : true),
            _ => { });
        // The run that is starting takes up the replaced file functions.
        Restart();
        SaveFile.WriteTrouble.Add(told.Add);
        SaveFile.Save("coins", 1);
        LoseFocus();
        _run.Frames(1);
        Assert.Equal([WriteProblem.Other], told);
        Assert.EndsWith("No rename here.", Assert.Single(_run.Log[LogLevel.Error]));
        Assert.False(File.Exists(Main));

        failing = false;
        Assert.True(SpinWait.SpinUntil(() => { _run.Frames(1); return told.Count == 2; }, TimeSpan.FromSeconds(30)));
        Assert.Equal([WriteProblem.Other, null], told);
        Assert.Contains("\"coins\": 1", File.ReadAllText(Main));
    }

    [Fact]
    public void LosingTheFocusHandsTheWriteOverWithoutWaitingForIt()
    {
        using var held = new ManualResetEventSlim();
        // The rename waits for the test's signal, for at most 10 seconds, so a failing test can't
        // hang.
        _run.Files = new FileReplacement((from, to) =>
        {
            held.Wait(TimeSpan.FromSeconds(10));
            File.Move(from, to, overwrite: true);
        }, _ => { });
        Restart();
        SaveFile.Save("coins", 1);
        _run.Run.SetFocus(false);
        // Had SetFocus waited for the writer, the rename would have gone through by now and the
        // file would exist.
        Assert.False(File.Exists(Main));

        held.Set();
        _run.Run.WaitForDisk();
        Assert.Contains("\"coins\": 1", File.ReadAllText(Main));
    }

    [FullDiskFact]
    public void AFullDiskIsNamedAndLeavesNeitherAHalfFileNorADamagedOne()
    {
        List<WriteProblem?> told = [];
        SaveFile.WriteTrouble.Add(told.Add);
        SaveFile.Save("coins", 1);
        LoseFocus();
        // The writer's temporary file now leads to a device that refuses each write for lack of
        // space.
        File.CreateSymbolicLink(Main + ".tmp", "/dev/full");

        SaveFile.Save("coins", 2);
        LoseFocus();
        _run.Frames(1);
        Assert.Equal([WriteProblem.DiskFull], told);
        // The list has no ".tmp" entry, so the writer has removed the link after failing.
        Assert.Equal(["save.json", "save.json.bak"], Directory.GetFiles(_run.Folder).Select(Path.GetFileName).Order());
        Assert.Contains("\"coins\": 1", File.ReadAllText(Main));

        // Once the link to the full device is gone, the retry at quit finds room.
        Restart();
        Assert.Equal(2, SaveFile.Load("coins", 0));
    }

    /// <summary>
    /// In turn: no object at all, text for a number, a number too big for a float, a fraction for
    /// an enum, null for a tuple, an object for an array, and null as an array element.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("{\"price\": \"dear\"}")]
    [InlineData("{\"price\": 1e99}")]
    [InlineData("{\"flavour\": 0.5}")]
    [InlineData("{\"seat\": null}")]
    [InlineData("{\"layers\": {}}")]
    [InlineData("{\"layers\": [null]}")]
    public void AnIllShapedRecordIsAFormatErrorAndSpoilsNoOther(string record)
    {
        // "$type" is part of the good record and must be passed over like any unknown field, not
        // used to choose a type.
        File.WriteAllText(Main, $$$"""{"bad": {{{record}}}, "good": {"$type": "System.Object", "price": 3}}""");
        Assert.Throws<FormatException>(() => SaveFile.Load("bad", new Cake()));
        Assert.Equal(3, SaveFile.Load("good", new Cake()).price);
    }

    [Fact]
    public void AValueThatWouldNotComeBackIsRefused()
    {
        // Saving a list goes through and loading it is refused, whereas a double is already
        // refused when it is saved.
        SaveFile.Save("list", new List<int> { 1 });
        Assert.Throws<NotSupportedException>(() => SaveFile.Load("list", new List<int>()));
        Assert.Throws<NotSupportedException>(() => SaveFile.Save("double", 0.5));
    }

    [Fact]
    public void RestoringTheBackupTakesOnlyTheRecordsThatCouldNotBeReadAndDeletingTakesTheBackupToo()
    {
        File.WriteAllText(Main, """{"coins": 2, "gems": "many", "tips": 4, "bows": "few"}""");
        File.WriteAllText(Backup, """{"coins": 1, "gems": 5, "tips": 3, "bows": 6}""");
        SaveFile.Save("coins", 3);
        // No load has failed yet, so this changes nothing, and "gems" can still be read as text.
        SaveFile.RestoreBackup();
        Assert.Equal("many", SaveFile.Load("gems", ""));

        Assert.Throws<FormatException>(() => SaveFile.Load("gems", 0));
        SaveFile.RestoreBackup();
        // Only gems, whose load failed, comes from the backup. Coins keeps this run's 3 and tips
        // the main file's 4; bows stays "few" because nobody tried to read it as a number.
        Assert.Equal((3, 5, 4), (SaveFile.Load("coins", 0), SaveFile.Load("gems", 0), SaveFile.Load("tips", 0)));
        Assert.Equal("few", SaveFile.Load("bows", ""));

        _run.Frames(1);
        SaveFile.Delete();
        // After a delete there must be nothing left in the backup to restore.
        SaveFile.RestoreBackup();
        Restart();
        Assert.False(SaveFile.Exists);
    }

    /// <summary>
    /// Polls in real time and runs no frames, so it can only wait for a write that has already been
    /// handed to the writer.
    /// </summary>
    private static void WaitForDisk(string file, string text) => Assert.True(
        SpinWait.SpinUntil(() => File.Exists(file) && File.ReadAllText(file).Contains(text), TimeSpan.FromSeconds(10)),
        $"{file} never held {text}.");

    /// <summary>Both stores hold the moment's number, and the focus goes so that they are written.</summary>
    private void SaveMoment(int moment)
    {
        SaveFile.Save("moment", moment);
        Preferences.SetInt("moment", moment);
        LoseFocus();
    }

    /// <summary>The focus goes, which hands the stores to the writer, and the writer is done with them.</summary>
    private void LoseFocus()
    {
        // The focus isn't given back, and a later call still hands over what has changed since.
        _run.Run.SetFocus(false);
        _run.Run.WaitForDisk();
    }

    /// <summary>
    /// Runs the given action between the quit, which writes what is pending, and the start, after
    /// which the stores read the files anew. Only in that gap can a test change files without the
    /// run writing over them.
    /// </summary>
    private void Restart(Action? meanwhile = null)
    {
        _run.Quit();
        meanwhile?.Invoke();
        _run.Start();
    }

    /// <summary>
    /// A record with one field of each kind that the tests save: text, number, enum, tuple and an
    /// array of its own type. The field names are the names in the file, and a field that the file
    /// leaves out is no error.
    /// </summary>
    private sealed class Cake
    {
        public string name = "";
        public float price;
        public Flavour flavour;
        public (int, int) seat;
        /// <summary>
        /// Empty by default, so a cake inside a cake ends the nesting.
        /// </summary>
        public Cake[] layers = [];
    }
}

/// <summary>A test that writes to a device that is always full, which Windows doesn't have.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        // Setting Skip makes the test runner report the test as skipped, with this reason, rather
        // than failed.
        if (!File.Exists("/dev/full"))
            Skip = "Needs /dev/full.";
    }
}
