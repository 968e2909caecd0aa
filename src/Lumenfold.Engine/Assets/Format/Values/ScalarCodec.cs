/*
 * Stores single values as JSON flags, numbers or text. Writing uses a JSON number for int and
 * finite float and invariant text for the other numbers, while reading goes by the JSON kind it
 * finds, so a number typed by hand is accepted for a byte or a double as well.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>Flags, numbers, texts and enumerations; the last go by name, so that they may be reordered.</summary>
internal sealed class ScalarCodec(Type type) : ValueCodec
{
    /// <summary>
    /// For an enumeration this is the code of its underlying type, so Kind and ReadValue must test
    /// IsEnum before they look at it.
    /// </summary>
    private readonly TypeCode code = Type.GetTypeCode(type);

    public override string Kind => code switch
    {
        _ when type.IsEnum => $"a name of a {type.Name}",
        TypeCode.Boolean => "true or false",
        TypeCode.Char => "a character",
        TypeCode.String => "text",
        TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
        _ => "a whole number",
    };

    /// <summary>
    /// The range leaves out DateTime, and enumerations pass through their underlying integer type.
    /// </summary>
    public static bool Handles(Type type) =>
        Type.GetTypeCode(type) is (>= TypeCode.Boolean and <= TypeCode.Decimal) or TypeCode.String;

    // JSON has no infinity, and its readers round long integers, so those are written as text.
    protected override JsonNode? WriteValue(object value, IValueWriter file) => value switch
    {
        bool flag => flag,
        int number => number,
        float number when float.IsFinite(number) => number,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    protected override object? ReadValue(JsonElement json, IValueReader file)
    {
        if (type.IsEnum)
            return Enum.Parse(type, json.GetString()!);
        // Text keeps a long exact: 9007199254740993 would come back from the GetDouble path below
        // as 9007199254740992.
        if (json.ValueKind == JsonValueKind.String)
            return Convert.ChangeType(json.GetString(), type, CultureInfo.InvariantCulture);

        return code switch
        {
            TypeCode.Boolean => json.GetBoolean(),
            TypeCode.Int32 => json.GetInt32(),
            TypeCode.Single => json.GetSingle(),
            _ => Convert.ChangeType(json.GetDouble(), type, CultureInfo.InvariantCulture),
        };
    }
}
