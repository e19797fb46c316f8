using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ventshade.Platform.Data;

/// <summary>
/// Finds the nulls the serializer lets through: list entries and table values. A property's own null is
/// refused while reading (nullable annotations are honoured), but "Walls": [null] or "weapons": { "Knife": null }
/// read fine and would only fail later, far from the file, as a null reference.
/// </summary>
internal static class NullEntries
{
    // Data records are shallow trees; the cap only guards against a record that refers to itself.
    private const int MaxDepth = 32;

    public static List<DataError> Find(object value, string file, JsonSerializerOptions options)
    {
        var errors = new List<DataError>();
        Walk(value, "$", file, options, errors, 0);
        return errors;
    }

    private static void Walk(object value, string path, string file, JsonSerializerOptions options, List<DataError> errors, int depth)
    {
        if (depth > MaxDepth || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum) return;
        switch (value)
        {
            case IDictionary table:
                foreach (DictionaryEntry entry in table)
                {
                    var at = $"{path}.{entry.Key}";
                    if (entry.Value is null) errors.Add(new DataError(file, at, "expected a value, found null"));
                    else Walk(entry.Value, at, file, options, errors, depth + 1);
                }
                return;
            case IEnumerable list:
                var i = 0;
                foreach (var item in list)
                {
                    var at = $"{path}[{i++}]";
                    if (item is null) errors.Add(new DataError(file, at, "expected a value, found null"));
                    else Walk(item, at, file, options, errors, depth + 1);
                }
                return;
        }
        var info = options.GetTypeInfo(value.GetType());
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            if (property.Get?.Invoke(value) is { } member) Walk(member, $"{path}.{property.Name}", file, options, errors, depth + 1);
        }
    }
}
