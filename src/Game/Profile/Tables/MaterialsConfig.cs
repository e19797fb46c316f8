using System.Text.Json.Serialization;
using Ventshade.Platform;

/// <summary>The crew colours: per crew kind, the colours of cap, visor, body and bonus glow.</summary>
public sealed class MaterialsConfig
{
    public List<MaterialInfo> List = [];

    /// <summary>Carried with the data; read by nothing.</summary>
    public List<MaterialBacground> MaterialBacgrounds = [];

    /// <summary>The first row of that crew kind, or null.</summary>
    public MaterialInfo? GetMatInfo(TypeCharacter typeCharacter)
    {
        foreach (var row in List)
            if (row.Type == typeCharacter) return row;
        return null;
    }
}

public sealed class MaterialInfo
{
    public string Name = "";
    public TypeCharacter Type;

    [JsonConverter(typeof(HexColorJsonConverter))] public Color Cap = Color.White;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color Kinh = Color.White;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color Than = Color.White;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color Bonus = Color.White;
}

public sealed class MaterialBacground
{
    public int id;

    [JsonConverter(typeof(HexColorJsonConverter))] public Color material = Color.White;
}
