/*
 * Exercises SaveFiles against real encrypted files: whole round trips, files that are missing,
 * damaged or unplayable, failed writes and a process killed while saving. A test opens its own
 * SaveFolder, puts a record or a spoiled text in it, loads, then checks the record, the folder,
 * the log lines and the player messages. Records are compared through their SaveJson text. The
 * log, the message line and the clock are static, so a test has to dispose its folder and reset
 * App.Now, or the next test sees its leftovers. The kill test runs this same assembly again as a
 * child process.
 */
using System.Diagnostics;
using Amalgo.Data;

namespace Amalgo.Tests.Saves;

public class SaveFileTests
{
    /// <summary>
    /// The text of a default record is what a load must give when it has no usable file. Comparing
    /// texts covers all written fields at once.
    /// </summary>
    static readonly string FreshBattle = SaveJson.Write(new GameSave());
    static readonly string FreshProfile = SaveJson.Write(new DataSave());

    /// <summary>
    /// The flag picks the file: true for the battle, false for the profile. The theory's switch
    /// matches these names, and a name without an arm of its own ends in the default arm, which
    /// writes an empty file.
    /// </summary>
    public static TheoryData<string, bool> Damages => new()
    {
        { "truncated", true }, { "truncated", false },
        { "wrong key", true }, { "wrong key", false },
        { "garbage json", true }, { "garbage json", false },
        { "empty json", true }, { "empty json", false },
        { "wrong shape", true }, { "wrong shape", false },
        { "empty file", true }, { "empty file", false },
    };

    [Fact]
    public void Saved_files_load_back_whole_and_the_log_says_so()
    {
        using var folder = new SaveFolder();
        Assert.True(folder.Files.SaveGame(SaveSamples.Battle()));
        Assert.True(folder.Files.SaveData(SaveSamples.Profile()));
        Assert.Equal(SaveJson.Write(SaveSamples.Battle()), SaveJson.Write(folder.Files.LoadGameSave(SaveSamples.Rules)));
        DataSave profile = folder.Files.LoadDataSave();
        Assert.Equal(SaveJson.Write(SaveSamples.Profile()), SaveJson.Write(profile));
        // ACH_INCOME is stored with IsGet true, the second key with IsGet false, and ACH_CAKE is
        // not stored. Both a false entry and an absent one count as locked.
        Assert.Equal((true, false, false), (profile.IsUnlocked("ACH_INCOME"), profile.IsUnlocked("成就"), profile.IsUnlocked("ACH_CAKE")));
        // The whole list is compared, so one extra log line fails the test, as would a save and a
        // load logged in another order.
        Assert.Equal(["战斗成功存档", "玩家数据成功存档", "成功读取战斗", "成功读取玩家数据"], folder.Lines);

        folder.Files.ResetData();
        folder.Files.DeleteGameSave();
        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.Equal(FreshBattle, SaveJson.Write(folder.Files.LoadGameSave(SaveSamples.Rules)));
        Assert.False(folder.Files.LoadDataSave().IsUnlocked("ACH_INCOME"));
        // Just the last two lines are checked, which leaves open what the reset and the delete log
        // themselves.
        Assert.Equal(["没有可读取战斗", "没有可读取玩家数据"], folder.Lines[^2..]);
        // A missing file is an ordinary start, not damage, so the player gets no message.
        Assert.Empty(folder.Messages);
    }

    [Fact]
    public void With_saves_off_no_battle_is_read_or_written_and_the_profile_is_written_but_not_read()
    {
        using var folder = new SaveFolder();
        folder.Files.NeedLoadGame = false;
        Assert.False(folder.Files.SaveGame(SaveSamples.Battle()));
        Assert.False(File.Exists(folder.Files.SaveGameFilePath));
        Assert.True(folder.Files.SaveData(SaveSamples.Profile()));
        // The file written above is there, yet the load must act as if it were not, down to the
        // log line for a missing file.
        Assert.Equal(FreshProfile, SaveJson.Write(folder.Files.LoadDataSave()));
        Assert.Equal("没有可读取玩家数据", folder.Lines[^1]);
    }

    [Fact]
    public void A_save_that_holds_no_battle_reads_as_fresh()
    {
        using var folder = new SaveFolder();
        GameSave ended = SaveSamples.Battle();
        // The rest of the battle stays complete, so a fresh result can come from this flag alone.
        ended.HasLastGame = false;
        folder.Files.SaveGame(ended);
        Assert.Equal(FreshBattle, SaveJson.Write(folder.Files.LoadGameSave(SaveSamples.Rules)));
        // An ended battle is no damaged one: its file stays where it was and is not moved aside.
        Assert.True(File.Exists(folder.Files.SaveGameFilePath));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_gives_a_fresh_record_and_is_set_aside_once_with_one_message(string damage, bool battle)
    {
        using var folder = new SaveFolder();
        string path = battle ? folder.Files.SaveGameFilePath : folder.Files.SaveDataFilePath;
        string good = EncryptionTool.EncryptString(battle ? SaveJson.Write(SaveSamples.Battle()) : SaveJson.Write(SaveSamples.Profile()), SaveFolder.PassPhrase);
        // The truncated text keeps half the characters plus one, 51 of 100. From "garbage json" to
        // "wrong shape" the folder's own pass phrase is used, so decryption works and the fault
        // lies in the JSON or its shape.
        File.WriteAllText(path, damage switch
        {
            "truncated" => good[..(good.Length / 2 + 1)],
            "wrong key" => EncryptionTool.EncryptString(SaveJson.Write(battle ? SaveSamples.Battle() : SaveSamples.Profile()), "135792468"),
            "garbage json" => EncryptionTool.EncryptString("{\"HasLastGame\":true,\"TotalExp\":5,", SaveFolder.PassPhrase),
            "empty json" => EncryptionTool.EncryptString("", SaveFolder.PassPhrase),
            "wrong shape" => EncryptionTool.EncryptString("""{"HasLastGame":"yes","TotalExp":[1]}""", SaveFolder.PassPhrase),
            _ => "",
        });
        // The bytes are taken from the disk before the load, because loading moves the file away.
        byte[] damaged = File.ReadAllBytes(path);

        string loaded = Load(folder, battle);
        Assert.Equal(battle ? FreshBattle : FreshProfile, loaded);
        Assert.Contains(battle ? "读取战斗数据有错误" : "读取玩家数据有错误", string.Join("\n", folder.Lines));
        // Assert.Single returns the one match, so this also proves that loading made exactly one
        // copy.
        string aside = Assert.Single(folder.SetAside(battle ? "GameSave" : "DataSave"));
        Assert.EndsWith(".json", aside);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal([battle ? "battle set aside" : "profile set aside"], folder.Messages);

        // The next load finds no file and says nothing; the next save leaves the damaged copy alone.
        Assert.Equal(battle ? FreshBattle : FreshProfile, Load(folder, battle));
        // Moving the damaged file away must free its name, so that saving works again.
        Assert.True(battle ? folder.Files.SaveGame(SaveSamples.Battle()) : folder.Files.SaveData(SaveSamples.Profile()));
        Assert.Single(folder.Messages);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Files_set_aside_in_the_same_second_never_share_a_name()
    {
        using var folder = new SaveFolder();
        // A fixed clock gives all three files the same time stamp, which forces the name clash.
        App.Now = new DateTime(2026, 12, 18, 8, 5, 9);
        try
        {
            for (int i = 0; i < 3; i++)
            {
                // "[0]", "[1]" and "[2]" decrypt and parse, but an array is no profile, so each
                // load sets its file aside.
                folder.Encrypt(SaveFiles.DataSaveFile, "[" + i + "]");
                folder.Files.LoadDataSave();
            }
        }
        finally
        {
            // App.Now is shared by the whole process and would stay fixed for later tests if an
            // assertion failed first.
            App.Reset();
        }

        // The order is ordinal, not by age: "-" sorts before ".", so the names ending in -2 and -3
        // come ahead of the first file, which has no number.
        Assert.Equal(
            ["DataSave.unreadable-20261218-080509-2.json", "DataSave.unreadable-20261218-080509-3.json", "DataSave.unreadable-20261218-080509.json"],
            folder.SetAside("DataSave").Select(Path.GetFileName));
        Assert.Equal(3, folder.Messages.Count);
    }

    /// <summary>
    /// Each row breaks one rule in the sample battle. The indexes follow the order in
    /// SaveSamples.Battle: 0 spawn, 1 destination, 2 empty cell, 3 element turret, 4 composite
    /// turret, 5 trap. Modes come from SaveSamples.Rules, where 99 has no level. "wave past the
    /// level" adds a 21st sequence so that the level's 20 waves are the one limit crossed; "wave
    /// without a sequence" uses a level of 30 waves but keeps 20 sequences. Reordering the sample
    /// contents would make rows test something else.
    /// </summary>
    public static TheoryData<string, Action<GameSave>> Unplayable => new()
    {
        { "unknown mode", s => s.SaveRes!.Mode = 99 },
        { "no spawn", s => s.SaveContents!.RemoveAt(0) },
        { "no destination", s => s.SaveContents!.RemoveAt(1) },
        { "two spawns", s => s.SaveContents![2].ContentType = GameTileContentType.SpawnPoint },
        { "two contents on a cell", s => s.SaveContents![2].Pos = new(2, 2) },
        { "off a standard board", s => s.SaveContents![5].Pos = new(13, 0) },
        { "off a shrunk board", s => { s.SaveRules!.Add(0); s.SaveContents![5].Pos = new(-8, 0); } },
        { "off a challenge board", s => { s.SaveRes!.Mode = 21; s.SaveContents![5].Pos = new(0, 8); } },
        { "missing contents", s => s.SaveContents = null },
        { "missing shapes", s => s.SaveShapes = null },
        { "missing run-state", s => s.SaveRes = null },
        { "wave 0", s => s.SaveRes!.Wave = 0 },
        { "wave past the level", s => { s.SaveRes!.Wave = 21; s.SaveSequences!.Add(new EnemySequenceStruct()); } },
        { "wave without a sequence", s => { s.SaveRes!.Mode = 11; s.SaveRes.Wave = 21; } },
        { "unknown trap", s => s.SaveContents![5].ContentName = "NOSUCHTRAP" },
        { "unknown composite", s => s.SaveContents![4].ContentName = "NOSUCHTURRET" },
        { "unknown recipe", s => s.SaveBattleRecipes!.Add("NOSUCHTURRET") },
        { "unknown content type", s => s.SaveContents![2].ContentType = (GameTileContentType)9 },
        { "unknown element", s => s.SaveContents![3].Element = 7 },
        { "unknown enemy", s => s.SaveSequences![3].SequencesList[0].EnemyType = (EnemyType)999 },
        { "unknown technology", s => s.SavePickingTechs![0].TechName = (TechnologyName)99 },
        { "unknown rule", s => s.SaveRules!.Add(30) },
        { "half a recipe", s => s.SaveBluePrints![0].QualityRequirements!.RemoveAt(0) },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_battle_that_cannot_be_played_counts_as_unreadable(string problem, Action<GameSave> spoil)
    {
        using var folder = new SaveFolder();
        GameSave save = SaveSamples.Battle();
        spoil(save);
        // The text is written by SaveJson and encrypted with the right pass phrase, so the
        // battle's content is the one reason left to refuse it.
        folder.Encrypt(SaveFiles.GameSaveFile, SaveJson.Write(save));

        Assert.Equal(FreshBattle, Load(folder, true));
        Assert.Single(folder.SetAside("GameSave"));
        Assert.Single(folder.Messages);
        // The row's name is the assertion message, to show which kind of spoiling went unnoticed.
        Assert.True(folder.Lines.Any(l => l.StartsWith("读取战斗数据有错误", StringComparison.Ordinal)), problem);
    }

    [Theory]
    [InlineData("an endless wave past the level's count", 11, 25, 0)]
    [InlineData("the far edge of an enlarged board", 3, 5, 17)]
    public void A_battle_at_the_edges_of_what_is_playable_loads(string edge, int mode, int wave, int x)
    {
        using var folder = new SaveFolder();
        GameSave save = SaveSamples.Battle();
        (save.SaveRes!.Mode, save.SaveRes.Wave) = (mode, wave);
        // The sample has 20 sequences; ten repeated ones make 30, so wave 25 has one to play.
        save.SaveSequences!.AddRange(save.SaveSequences.Take(10));
        if (x != 0)
        {
            // Without this rule x = 13 is already off the standard board; with it, 17 must be
            // accepted.
            save.SaveRules!.Add(7);
            save.SaveContents![5].Pos = new(x, -x);
        }

        folder.Encrypt(SaveFiles.GameSaveFile, SaveJson.Write(save));
        Assert.True(SaveJson.Write(save) == Load(folder, true), edge);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_says_so()
    {
        using var folder = new SaveFolder();
        folder.Files.SaveData(SaveSamples.Profile());
        // A directory under the temporary file's name makes it impossible to create that file, so
        // the save fails before the real one is replaced.
        Directory.CreateDirectory(folder.Files.SaveDataFilePath + ".tmp");
        DataSave newer = SaveSamples.Profile();
        newer.TotalExp = 1;

        Assert.False(folder.Files.SaveData(newer));
        Assert.Contains("玩家数据存档失败", folder.Lines);
        Assert.Equal(SaveJson.Write(SaveSamples.Profile()), Load(folder, false));
    }

    [Fact]
    public void Killing_the_program_at_any_instant_of_saving_leaves_the_old_profile_or_the_new_one()
    {
        using var folder = new SaveFolder();
        // The seed repeats the delays, but where in a save the kill lands still differs from run
        // to run.
        var chance = new Random(6);
        int last = 0;
        for (int attempt = 0; attempt < 100; attempt++)
        {
            using (Process child = StartSaveLoop(folder.Path))
            {
                try
                {
                    // The child prints this after its first save has returned, so a whole profile
                    // exists before any kill.
                    Assert.Equal("saving", child.StandardOutput.ReadLine());
                    Thread.Sleep(chance.Next(1, 120));
                }
                finally
                {
                    // The child loops without end, so it must be killed even when the assertion
                    // above fails. Waiting for its exit makes sure it no longer writes while the
                    // profile is read.
                    child.Kill(true);
                    child.WaitForExit();
                }
            }

            DataSave profile = folder.Files.LoadDataSave();
            Assert.Empty(folder.SetAside("DataSave"));
            // A fresh record has TotalExp 0, so 1 or more shows that a saved profile was read.
            Assert.InRange(profile.TotalExp, 1, int.MaxValue);
            // The child starts with two achievements and adds one per save, so save 7 holds 9. A
            // mix of two saves would break the sum.
            Assert.Equal(profile.TotalExp + 2, profile.SaveAchievements.Count);
            last = Math.Max(last, profile.TotalExp);
        }

        // If no kill came after a second save, no replacing of an old file was tested and the loop
        // proved nothing.
        Assert.True(last > 1, "the child never got past its first save");
        // Whatever the last kill left in the folder must not block a later save.
        Assert.True(folder.Files.SaveData(SaveSamples.Profile()));
    }

    [Fact]
    public void Loading_a_thousand_damaged_saves_never_throws_and_never_loses_a_file()
    {
        using var folder = new SaveFolder();
        var chance = new Random(1000);
        string[] plain = [SaveJson.Write(SaveSamples.Battle()), SaveJson.Write(SaveSamples.Profile())];
        int unreadable = 0;
        for (int i = 0; i < 1000; i++)
        {
            bool battle = i % 2 == 0;
            byte[] json = System.Text.Encoding.UTF8.GetBytes(plain[battle ? 0 : 1]);
            // About half the files are damaged before encryption, so they decrypt to spoiled JSON;
            // the others have their encrypted text damaged.
            bool before = chance.Next(2) == 0;
            if (before)
            {
                json = Damage(json, chance);
            }

            // Decoding turns bytes that are no longer valid UTF-8 into replacement characters, so
            // what gets encrypted is always proper text.
            byte[] stored = System.Text.Encoding.ASCII.GetBytes(EncryptionTool.EncryptString(System.Text.Encoding.UTF8.GetString(json), SaveFolder.PassPhrase));
            if (!before)
            {
                stored = Damage(stored, chance);
            }

            string path = battle ? folder.Files.SaveGameFilePath : folder.Files.SaveDataFilePath;
            string stem = battle ? "GameSave" : "DataSave";
            string[] asideBefore = folder.SetAside(stem);
            File.WriteAllBytes(path, stored);
            // The result is ignored: the load just must not throw.
            Load(folder, battle);

            // Either the file was read and stays, or it was moved aside byte for byte.
            if (File.Exists(path))
            {
                Assert.Equal(stored, File.ReadAllBytes(path));
            }
            else
            {
                unreadable++;
                // Except removes the copies from earlier rounds, which leaves the one made by this
                // load.
                Assert.Equal(stored, File.ReadAllBytes(Assert.Single(folder.SetAside(stem).Except(asideBefore))));
            }
        }

        Assert.Equal(unreadable, folder.SetAside("GameSave").Length + folder.SetAside("DataSave").Length);
        Assert.Equal(unreadable, folder.Messages.Count);
        // Some damage does no harm, such as a flipped bit in a digit, so fewer than 1000 may be
        // unreadable. Under 500 would mean that most damage slips through.
        Assert.InRange(unreadable, 500, 1000);
    }

    /// <summary>Flipped bits, a file cut short, or a stretch written twice: what a disk or a crash leaves.</summary>
    static byte[] Damage(byte[] bytes, Random chance)
    {
        // The input must not be empty. Flipping changes the given array itself, while the other
        // cases build a new one, so callers should go on with the returned array.
        switch (chance.Next(3))
        {
            case 0:
                for (int n = chance.Next(1, 4); n > 0; n--)
                {
                    // XOR with a single set bit flips that bit: with 1 << 5, byte 65 becomes 97.
                    // Two flips of the same bit cancel out.
                    bytes[chance.Next(bytes.Length)] ^= (byte)(1 << chance.Next(8));
                }

                return bytes;
            case 1:
                // The length runs from 0 to one less than the input, so at least one byte is lost
                // and the result may be empty.
                return bytes[..chance.Next(bytes.Length)];
            default:
                int at = chance.Next(bytes.Length);
                // The upper bound of Next is exclusive, hence the + 1. With 100 bytes and at = 90,
                // the stretch is 1 to 10 bytes long.
                int length = chance.Next(1, Math.Min(64, bytes.Length - at) + 1);
                // For "abcdef" with at 2 and length 2 this joins "abcd" and "cdef" into
                // "abcdcdef".
                return [.. bytes[..(at + length)], .. bytes[at..]];
        }
    }

    static string Load(SaveFolder folder, bool battle) =>
        battle ? SaveJson.Write(folder.Files.LoadGameSave(SaveSamples.Rules)) : SaveJson.Write(folder.Files.LoadDataSave());

    /// <summary>
    /// Starts the test assembly under dotnet with itself as startup hook. The runtime calls
    /// StartupHook.Initialize before the program's entry point, and since that loop does not
    /// return, no tests run in the child. The caller must kill the process.
    /// </summary>
    static Process StartSaveLoop(string folder)
    {
        string tests = typeof(SaveFileTests).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(tests);
        start.Environment["DOTNET_STARTUP_HOOKS"] = tests;
        // Initialize returns at once without this variable, so the child would go on to the
        // assembly's own entry point.
        start.Environment[StartupHook.FolderVariable] = folder;
        return Process.Start(start)!;
    }
}
