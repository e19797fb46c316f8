/*
 * Describes the room types by reflection in two forms: Export runs the System.Text.Json schema
 * exporter over RoomFile and Annotate adds to its nodes, while MemberTable walks the same types
 * itself and writes Markdown. Both look up units and limits in Ranges under a "Type.Member"
 * string, so renaming a type or field without its key drops the range from both outputs with no
 * error. Defaults are read from freshly created objects, so they follow the field initialisers.
 * Nothing here validates a room; the tables are static and hold no state between calls.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Schema;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// The room file described for people and for text editors: every member with its unit, default and range,
/// as a JSON Schema (docs/room.schema.json) and as the table of docs/rooms.md. The shape comes from the room
/// types themselves; the ranges are those the room checks hold files to.
/// </summary>
public static class RoomSchema
{
    /// <summary>A member's unit and the range the room checks allow (null where they set none).</summary>
    public sealed record Range(string Unit, float? Min = null, float? Max = null, bool MinExclusive = false);

    /// <summary>
    /// Zero itself is excluded and the maximum is allowed, so a side must be strictly positive.
    /// </summary>
    private static readonly Range Side = new("units", 0, RoomLimits.MaxSide, MinExclusive: true);
    private static readonly Range Yaw = new("degrees clockwise from +z", -RoomLimits.MaxYaw, RoomLimits.MaxYaw);
    /// <summary>
    /// With neither limit set, a coordinate gets a description in the schema but no minimum or
    /// maximum, and its Range cell in the table stays blank.
    /// </summary>
    private static readonly Range Coordinate = new("units from the floor's centre");
    /// <summary>
    /// Zero is allowed here, unlike in Speed, where it is excluded: a wait may be nothing, a pace
    /// may not.
    /// </summary>
    private static readonly Range Delay = new("seconds", 0, RoomLimits.MaxDelay);
    private static readonly Range Speed = new("units per second", 0, RoomLimits.MaxSpeed, MinExclusive: true);
    private static readonly Range ViewRange = new("units", ConeLimits.MinRadius, RoomLimits.MaxViewRange);

    /// <summary>Ranges by "Type.Member"; a member left out has no unit to speak of.</summary>
    public static readonly IReadOnlyDictionary<string, Range> Ranges = new Dictionary<string, Range>
    {
        ["FloorPoint.x"] = Coordinate, ["FloorPoint.z"] = Coordinate,
        ["SpawnPoint.x"] = Coordinate, ["SpawnPoint.z"] = Coordinate, ["SpawnPoint.yaw"] = Yaw,
        ["PatrolPointData.x"] = Coordinate, ["PatrolPointData.z"] = Coordinate, ["PatrolPointData.Delay"] = Delay,
        ["FloorData.Width"] = Side, ["FloorData.Depth"] = Side,
        ["FloorData.WallHeight"] = new("units", 0, RoomLimits.MaxWallHeight, MinExclusive: true),
        ["WallData.Width"] = Side, ["WallData.Depth"] = Side, ["WallData.Yaw"] = Yaw,
        ["VentData.Yaw"] = Yaw,
        ["CrewData.Yaw"] = Yaw, ["CrewData.ViewRange"] = ViewRange,
        ["CrewData.ViewAngle"] = new("degrees, the whole cone", 0, ConeLimits.MaxAngle, MinExclusive: true),
        ["BossData.Yaw"] = Yaw, ["BossData.ViewRange"] = ViewRange,
        ["BossData.RotationAngle"] = new("degrees either way of its yaw (not 0)", -360, 360),
        ["BossData.RotationSpeed"] = new("degrees per second", 0, RoomLimits.MaxSpeed * 10, MinExclusive: true),
        ["BossData.DelayStart"] = Delay, ["BossData.DelayEnd"] = Delay,
        ["PatrolData.Speed"] = Speed,
        ["PatrolData.StartId"] = new("index into Points", 0),
        ["GateData.Radius"] = new("units", 0, RoomLimits.MaxSide, MinExclusive: true),
        ["DoorData.Yaw"] = Yaw, ["DoorData.Width"] = Side,
        ["HatchData.Yaw"] = Yaw, ["HatchData.To"] = new("index into Hatches", 0),
        ["HatchData.TravelSeconds"] = Delay,
        ["TrapData.Size"] = Side,
        ["CeilingData.Width"] = Side, ["CeilingData.Depth"] = Side, ["CeilingData.Speed"] = Speed,
        ["PushWallData.Yaw"] = Yaw, ["PushWallData.Width"] = Side, ["PushWallData.Length"] = Side,
        ["PushWallData.Speed"] = Speed, ["PushWallData.Delay"] = Delay,
        ["ConveyorData.Yaw"] = Yaw, ["ConveyorData.Length"] = Side, ["ConveyorData.Width"] = Side,
        ["ConveyorData.Speed"] = new("units per second, negative runs backwards", -RoomLimits.MaxSpeed, RoomLimits.MaxSpeed),
        ["BonusData.Id"] = new("level - 2", 0, RoomLimits.MaxBonusId),
        ["BonusData.Count"] = new("wanderers", 0, RoomLimits.MaxBonusCount),
    };

    /// <summary>
    /// Used both to export the schema and to serialize the defaults in it, so the two agree: enums
    /// appear by name in each. IncludeFields is essential, because Members and Default work on
    /// fields and the serializer skips fields without it. The exporter also needs the resolver to
    /// be set.
    /// </summary>
    private static readonly JsonSerializerOptions Shape = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The schema as written to docs/room.schema.json.</summary>
    public static string Export()
    {
        // The root type and list elements carry no nullability information at run time; without
        // TreatNullObliviousAsNonNullable the schema would let them be null.
        var schema = Shape.GetJsonSchemaAsNode(typeof(RoomFile), new JsonSchemaExporterOptions
        {
            TreatNullObliviousAsNonNullable = true,
            TransformSchemaNode = Annotate,
        });
        // A new root object puts "$schema" and "title" ahead of the exported keys, since a
        // JsonObject writes its keys in the order they were added.
        var root = new JsonObject { ["$schema"] = "https://json-schema.org/draft/2020-12/schema", ["title"] = "Ventshade room" };
        // ToList takes a snapshot, because the loop removes keys from the object it is reading.
        foreach (var (key, value) in schema.AsObject().ToList())
        {
            // A JsonNode can have only one parent, so the value must be detached here before root
            // can take it; otherwise the assignment throws.
            schema.AsObject().Remove(key);
            root[key] = value;
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
    }

    /// <summary>
    /// The exporter calls this for each schema node it makes. A node for a type itself has no
    /// PropertyInfo and can only gain additionalProperties; a node for a member goes on to get its
    /// pattern, default, limits and description.
    /// </summary>
    private static JsonNode Annotate(JsonSchemaExporterContext context, JsonNode schema)
    {
        // A schema may also be a bare true or false, which has no keys to add to.
        if (schema is not JsonObject node) return schema;
        // Files are read strictly: a member the types do not know is an error, so the schema flags it too.
        if (context.TypeInfo.Kind == JsonTypeInfoKind.Object && context.PropertyInfo is null && node.ContainsKey("properties"))
            node["additionalProperties"] = false;
        if (context.PropertyInfo is not { } property) return node;
        // Must be built the same way as the key in MemberTable, or the schema and the table would
        // disagree on ranges.
        var key = $"{property.DeclaringType.Name}.{property.Name}";
        var parts = new List<string>();
        // Colours are recognised by name alone: a string member with "Color" in its name, matched
        // by case, gets the pattern.
        if (property.PropertyType == typeof(string) && property.Name.Contains("Color", StringComparison.Ordinal))
        {
            // Six or eight hex digits of either case: "#1a2B3c" and "#1a2B3cFF" match, the short
            // "#abc" does not.
            node["pattern"] = "^#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$";
            parts.Add("\"#RRGGBB\" or \"#RRGGBBAA\"");
        }
        // A required member is never left out, so it gets no default; nor does one for which
        // Default returns null.
        if (!property.IsRequired && Default(property) is { } fallback) node["default"] = fallback;
        // FloorData.Width, for example, gets exclusiveMinimum 0 and maximum MaxSide, while
        // BossData.RotationAngle gets minimum -360 and maximum 360.
        if (Ranges.TryGetValue(key, out var range))
        {
            parts.Add(range.Unit);
            if (range.Min is { } min) node[range.MinExclusive ? "exclusiveMinimum" : "minimum"] = min;
            if (range.Max is { } max) node["maximum"] = max;
        }
        if (parts.Count > 0) node["description"] = string.Join("; ", parts);
        return node;
    }

    // What a member holds when a file leaves it out: the value of an object made with nothing set.
    private static JsonNode? Default(JsonPropertyInfo property)
    {
        // Only fields of classes are answered; members backed by properties and members of structs
        // get no default in the schema.
        if (property.AttributeProvider is not FieldInfo field || field.DeclaringType!.IsValueType) return null;
        // Creating the object by reflection runs its field initialisers without enforcing required
        // members. The declaring type needs a parameterless constructor.
        var value = field.GetValue(Activator.CreateInstance(field.DeclaringType));
        // Null and collections, empty ones included, are left out of the schema, though
        // DefaultText does put them into words for the table.
        return value is null or System.Collections.ICollection ? null : JsonSerializer.SerializeToNode(value, field.FieldType, Shape);
    }

    /// <summary>The table of docs/rooms.md: every member of every type of the file, with its unit, default and range.</summary>
    public static string MemberTable()
    {
        var s = new StringBuilder();
        foreach (var type in Types())
        {
            s.Append("### `").Append(type.Name).AppendLine("`").AppendLine();
            s.AppendLine("| Member | Type | Unit | Default | Range |").AppendLine("|---|---|---|---|---|");
            // One blank object serves all rows of the type. Structs work here too, so their
            // members show a value in the table where Default gives the schema none.
            var blank = Activator.CreateInstance(type);
            foreach (var field in Members(type))
            {
                // The compiler puts this attribute on fields declared required, so the table
                // follows the C# modifier.
                var required = field.GetCustomAttribute<System.Runtime.CompilerServices.RequiredMemberAttribute>() is not null;
                var range = Ranges.GetValueOrDefault($"{type.Name}.{field.Name}");
                s.Append(CultureInfo.InvariantCulture, $"| `{field.Name}` | {TypeName(field.FieldType)} | {range?.Unit ?? ""} | ")
                    .Append(required ? "required" : DefaultText(field.GetValue(blank))).Append(" | ").Append(RangeText(range)).AppendLine(" |");
            }
            s.AppendLine();
        }
        return s.ToString();
    }

    /// <summary>Every type a room file is made of, the room first.</summary>
    public static IEnumerable<Type> Types()
    {
        // A list keeps the order of discovery, which is the order of the table's sections: each
        // type comes before the types its fields lead to.
        var seen = new List<Type>();
        void Walk(Type t)
        {
            // Stops a type used in several places from being listed twice, and types that refer to
            // each other from recursing for ever.
            if (seen.Contains(t)) return;
            seen.Add(t);
            foreach (var f in Members(t))
                if (DataType(f.FieldType) is { } inner) Walk(inner);
        }
        Walk(typeof(RoomFile));
        return seen;
    }

    /// <summary>
    /// Properties, static fields and constants do not count as members, nor do fields marked
    /// JsonIgnore. Types and MemberTable both rely on this one filter.
    /// </summary>
    private static IEnumerable<FieldInfo> Members(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.GetCustomAttribute<JsonIgnoreAttribute>() is null);

    /// <summary>
    /// Finds the type to walk into behind a field: List&lt;WallData&gt; gives WallData, while
    /// float, string and enums give null and end the walk there.
    /// </summary>
    private static Type? DataType(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) t = t.GetGenericArguments()[0];
        return t.Assembly == typeof(RoomFile).Assembly && !t.IsEnum && (t.IsClass || t.IsValueType) ? t : null;
    }

    /// <summary>
    /// Recurses through the wrappers: float? becomes "number (optional)" and List&lt;float&gt;
    /// "list of number". A nullable reference type is not marked, because at run time it is the
    /// same Type as the plain one.
    /// </summary>
    private static string TypeName(Type t)
    {
        if (Nullable.GetUnderlyingType(t) is { } inner) return TypeName(inner) + " (optional)";
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return "list of " + TypeName(t.GetGenericArguments()[0]);
        if (t.IsEnum) return string.Join(" / ", Enum.GetNames(t).Select(n => $"`{n}`"));
        return t == typeof(float) ? "number" : t == typeof(int) ? "whole number" : t == typeof(bool) ? "true / false" : t == typeof(string) ? "text" : $"`{t.Name}`";
    }

    /// <summary>
    /// Numbers use the invariant culture, so 0.5 is not written "0,5" on some machines. Enums and
    /// whole numbers reach the last arm.
    /// </summary>
    private static string DefaultText(object? value) => value switch
    {
        null => "left out",
        System.Collections.ICollection { Count: 0 } => "empty",
        bool b => b ? "true" : "false",
        float f => f.ToString(CultureInfo.InvariantCulture),
        string text => $"`\"{text}\"`",
        _ => $"`{value}`",
    };

    /// <summary>
    /// Limits of -360 and 360 give "from -360, at most 360"; an exclusive 0 gives "more than 0"; an
    /// absent side is dropped along with its comma.
    /// </summary>
    private static string RangeText(Range? r)
    {
        if (r is null || (r.Min is null && r.Max is null)) return "";
        string N(float v) => v.ToString(CultureInfo.InvariantCulture);
        var low = r.Min is { } min ? (r.MinExclusive ? $"more than {N(min)}" : $"from {N(min)}") : "";
        var high = r.Max is { } max ? $"at most {N(max)}" : "";
        return string.Join(", ", new[] { low, high }.Where(x => x.Length > 0));
    }
}
