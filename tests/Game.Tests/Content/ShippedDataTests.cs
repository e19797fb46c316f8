/*
 * Checks the designers' tables against the loader: the folder as shipped must load, and a damaged
 * copy must be refused with a message that locates the damage. Tests that only read go straight to
 * the resolved data folder. Tests that damage something call CopyOfShippedData, alter one value or
 * row in the copy, load it through the same GameData.Load and delete the folder afterwards. The
 * shipped folder is common to all of them, so it must only ever be read here.
 */
using System.Text.Json.Nodes;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Content;

public sealed class ShippedDataTests
{
    private static string DataFolderPath => DataFolder.Resolve(null);

    [Fact]
    public void Every_shipped_table_loads_and_validates()
    {
        // Load validates as well as reads, and throws DataException on a bad table, so reaching
        // the assertions already means that the shipped files were accepted.
        var data = GameData.Load(new DataLoader(DataFolderPath));

        Assert.Equal(ItemCounts.Hats, data.DataCollection.hatData.DecoData.Count);
        Assert.Equal(ItemCounts.Skins, data.DataCollection.skinData.DecoData.Count);
        Assert.Equal(ItemCounts.Pets, data.DataCollection.petData.DecoData.Count);
        Assert.Equal(ItemCounts.Costumes, data.DataCollection.dic_decodata.Count);
        Assert.Equal(ItemCounts.Weapons, data.EquipmentData.equipmentInfors.Count);
        Assert.Equal(ItemCounts.Hammers, data.HammerData.hammerInfors.Count);
        // Walks the enum itself, so a crew colour added later is checked here without a change to
        // this test.
        Assert.All(Enum.GetValues<TypeCharacter>(), t => Assert.NotNull(data.MaterialsConfig.GetMatInfo(t)));
    }

    [Theory]
    [InlineData(typeof(GameConfig))]
    [InlineData(typeof(RoomFile))]
    [InlineData(typeof(SoundTable))]
    [InlineData(typeof(Zentrik.Ads.AdsSettings))]
    public void Designer_files_are_read_with_metadata_written_at_compile_time(Type table)
    {
        // Built by reflection instead, the first start-up would emit and compile an accessor per member.
        var info = DataJson.Options.GetTypeInfo(table);
        // OriginatingResolver is the resolver that supplied the metadata. Source-generated
        // contexts derive from JsonSerializerContext and the reflection resolver does not, so its
        // type tells the two apart.
        Assert.IsAssignableFrom<System.Text.Json.Serialization.JsonSerializerContext>(info.OriginatingResolver);
    }

    [Fact]
    public void Every_table_file_in_the_data_folder_is_one_the_game_reads()
    {
        // The search stays in the top level of items, and the prefix with a forward slash rebuilds
        // the form that GameData.Files uses, such as "items/hats.json".
        var shipped = Directory.GetFiles(Path.Combine(DataFolderPath, "items"), "*.json")
            .Select(f => "items/" + Path.GetFileName(f));
        Assert.All(shipped, f => Assert.Contains(f, GameData.Files));
        // The game configuration lies outside items, so the search above cannot find it.
        Assert.True(File.Exists(Path.Combine(DataFolderPath, GameData.GameConfigFile)));
    }

    [Fact]
    public void The_shipped_configuration_sets_every_field()
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolderPath, GameData.GameConfigFile)))!.AsObject();
        var fields = typeof(GameConfig).GetFields().Select(f => f.Name);
        // Sequences are compared in order: the file's keys must match the public fields in name,
        // number and position. A field added to GameConfig needs its key at the same place in the
        // JSON.
        Assert.Equal(fields, json.Select(p => p.Key));
    }

    [Fact]
    public void Shipped_weapons_suit_a_player_moving_five_units_a_second()
    {
        var data = GameData.Load(new DataLoader(DataFolderPath));
        Assert.All(data.EquipmentData.equipmentInfors, w =>
        {
            Assert.InRange(w.attackrange, 1f, 2.2f);
            // Both ends count as inside: a kill time of 0 or of exactly the duration passes.
            Assert.InRange(w.timeKkillenemy, 0f, w.duration);
        });
        // The first row's score is left out, so targets[0] is the second row's. Equal neighbours
        // pass the order check, since sorting does not move them.
        var targets = data.EquipmentData.equipmentInfors.Skip(1).Select(w => w.score).ToList();
        Assert.Equal(targets.Order(), targets);
        // A first launch's five normal hammers get the player close to, but not past, the first weapon.
        var normal = data.HammerData.hammerInfors[0];
        // Uses the lowest score a normal hammer can give. If the first target were 200, a scoreMin
        // of 39 would pass with 195, and 40 would fail because 200 is above the limit of 199.
        Assert.InRange(5 * normal.scoreMin, 0, targets[0] - 1);
    }

    /// <summary>
    /// Each row damages one value of a copy that otherwise loads, so the error must come from that
    /// change. The third column is raw JSON, which is why strings carry their own quotes and null
    /// does not. The fragment is matched as a substring: long ones pin file, path and wording,
    /// short ones only the part that matters. A fault in a pair may be reported on the other
    /// member, as when raising scoreMin is reported at scoreMax.
    /// </summary>
    public static TheoryData<string, string, string, string> Breakages => new()
    {
        // file, member path to replace, replacement JSON, message fragment
        { GameData.HatsFile, "DecoData[17]", "null", "$.DecoData[17]" },
        { GameData.HatsFile, "DecoData[3].hatType", "\"XmasHat\"", "items/hats.json: $.DecoData[3].hatType: row 3 must be ReindeerHornHat" },
        { GameData.HatsFile, "DecoData[3].hatType", "\"Fedora\"", "unknown HatType \"Fedora\"" },
        { GameData.SkinsFile, "DecoData[0].CustomeType", "\"HatType\"", "items/skins.json: $.DecoData[0].CustomeType: must be SkinType" },
        { GameData.PetsFile, "DecoData[2].LevelUnlock", "0", "$.DecoData[2].LevelUnlock: must be at least 1" },
        { GameData.PetsFile, "DecoData[2].GoldUnlock", "-1", "$.DecoData[2].GoldUnlock: must not be negative" },
        { GameData.EquipmentFile, "equipmentInfors[4].attackrange", "0", "items/equipment.json: $.equipmentInfors[4].attackrange: must be positive" },
        { GameData.EquipmentFile, "equipmentInfors[1].equipType", "\"Mace\"", "$.equipmentInfors[1].equipType: row 1 must be Knife" },
        { GameData.HammersFile, "hammerInfors[0].scoreMin", "40", "items/hammers.json: $.hammerInfors[0].scoreMax: must not be below scoreMin" },
        { GameData.MaterialsFile, "List[3].Cap", "\"brown\"", "items/materials.json: $.List[3].Cap: expected a colour" },
        { GameData.MaterialsFile, "List[8].Type", "\"Cam\"", "has no row for the crew colour XanhLa" },
        { GameData.SpritesFile, "GoldIcon", "\"\"", "items/sprites.json: $.GoldIcon: must name a sprite" },
        { GameData.MashingHammerFile, "Data.videoReward2.ItemTypes[0].rewardType", "\"Gold\"", "$.Data.videoReward2.ItemTypes[0].rewardType" },
        { GameData.GameConfigFile, "PercentHammer", "0.7", "game_config.json: $.PercentHammer: must equal 1 - PercentGold" },
        { GameData.GameConfigFile, "levelRoom", "-1", "game_config.json: $.levelRoom: must not be negative" },
        { GameData.GameConfigFile, "interInterval", "\"30\"", "game_config.json: $.interInterval" },
        { GameData.GameConfigFile, "isShowBos", "true", "isShowBos" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_table_stops_loading_with_file_path_and_problem(string file, string member, string json, string fragment)
    {
        var folder = CopyOfShippedData();
        try
        {
            var path = Path.Combine(folder, file);
            var root = JsonNode.Parse(File.ReadAllText(path))!;
            // Edits the parsed tree in place; the whole tree is then written back over the copied
            // file.
            Replace(root, member, json);
            File.WriteAllText(path, root.ToJsonString());

            var error = Assert.Throws<DataException>(() => GameData.Load(new DataLoader(folder)));

            // Ordinal matching makes letter case and punctuation in the message part of what is
            // checked.
            Assert.Contains(fragment, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs when an assertion fails too. The delete must be recursive because the copy
            // holds subfolders and files.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_table_short_of_a_row_is_refused()
    {
        var folder = CopyOfShippedData();
        try
        {
            var path = Path.Combine(folder, GameData.SkinsFile);
            var root = JsonNode.Parse(File.ReadAllText(path))!;
            // Index 8 is the ninth and last row. Taking it leaves rows 0 to 7 in their places, so
            // the count is the only thing wrong; removing an earlier row would also shift later
            // rows away from the types they must match.
            root["DecoData"]!.AsArray().RemoveAt(8);
            File.WriteAllText(path, root.ToJsonString());

            var error = Assert.Throws<DataException>(() => GameData.Load(new DataLoader(folder)));

            Assert.Contains("items/skins.json: $.DecoData: must hold 9 rows, one per SkinType value, found 8", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // "a.b[2].c": walks the path and replaces (or adds) the last member.
    private static void Replace(JsonNode root, string member, string json)
    {
        // "DecoData[3].hatType" splits into "DecoData[3]" and "hatType": the first pass moves node
        // to row 3, the second assigns the member on it.
        var parts = member.Split('.');
        var node = root;
        for (var i = 0; i < parts.Length; i++)
        {
            var (name, index) = Split(parts[i]);
            var last = i == parts.Length - 1;
            if (index is null)
            {
                // Assigning by name adds the member when the object lacks it. Parsing "null" gives
                // a null node, which is stored as a JSON null.
                if (last) node[name] = JsonNode.Parse(json);
                else node = node[name]!;
            }
            else
            {
                var array = node[name]!.AsArray();
                // Unlike a named member, an array element can only be replaced: an index past the
                // end throws.
                if (last) array[index.Value] = JsonNode.Parse(json);
                else node = array[index.Value]!;
            }
        }
    }

    private static (string Name, int? Index) Split(string part)
    {
        var open = part.IndexOf('[');
        // "equipmentInfors[4]" gives the name "equipmentInfors" and the index 4, the text between
        // the opening bracket and the last character. A part may hold one index only, and it must
        // end with the closing bracket.
        return open < 0 ? (part, null) : (part[..open], int.Parse(part[(open + 1)..^1], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Returns the path of a new folder that the caller must delete. It holds just what
    /// GameData.Files lists, so a file that a test wants to damage has to be in that list.
    /// </summary>
    private static string CopyOfShippedData()
    {
        // Each call gets a folder name of its own, so cases cannot disturb one another's copies.
        var target = Directory.CreateTempSubdirectory("ventshade-data-").FullName;
        foreach (var file in GameData.Files)
        {
            var to = Path.Combine(target, file);
            // File.Copy does not create folders. Creating one that already exists does nothing, so
            // repeating this for each file under items is harmless.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Path.Combine(DataFolderPath, file), to);
        }
        return target;
    }
}
