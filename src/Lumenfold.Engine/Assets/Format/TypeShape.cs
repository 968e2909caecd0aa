/*
 * Describes a type as text and hashes it with SHA-256, so a changed member name, type or default
 * gives another digest. DescribeMembers writes one line per stored member and Describe follows the
 * member's type, going back to DescribeMembers for plain data.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Lumenfold.Engine.Assets.Format.Values;

namespace Lumenfold.Engine.Assets.Format;

/// <summary>Tells when files written with a component or asset type have gone stale.</summary>
public static class TypeShape
{
    /// <summary>A digest of the names, types and defaults of everything that a template stores of the type.</summary>
    public static string Of(Type type)
    {
        var text = new StringBuilder();
        DescribeMembers(type, text, []);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static void DescribeMembers(Type type, StringBuilder text, HashSet<Type> seen)
    {
        var stored = StoredType.Of(type);
        text.AppendLine(type.ToString());
        foreach (var member in stored.Members)
        {
            // A type that cannot be created has no blank instance to take defaults from, so its
            // lines end after the equals sign.
            var initial = stored.CanCreate ? member.Codec.Write(member.Get(stored.Blank), new Describer()) : null;
            text.AppendLine($"{member.Type} {member.Name} = {initial?.ToJsonString()}");
            Describe(member.Type, text, seen);
        }
    }

    private static void Describe(Type type, StringBuilder text, HashSet<Type> seen)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Describing each type once also ends the recursion for types that contain themselves.
        if (!seen.Add(type))
            return;

        if (type.IsEnum)
        {
            // Adding or renaming an enum name therefore changes the digest.
            text.AppendJoin(',', Enum.GetNames(type));
        }
        else if (ValueCodec.For(type) is PlainDataCodec)
        {
            DescribeMembers(type, text, seen);
        }
        else
        {
            foreach (var part in ValueCodec.PartsOf(type))
                Describe(part, text, seen);
        }
    }

    private sealed class Describer : IValueWriter
    {
        public JsonNode Refer(object target) => target.GetType().Name;

        /// <summary>
        /// No file is built, so a hash of the bytes stands in for the view's index, and a changed
        /// default still shows in the digest.
        /// </summary>
        public int AddView(ReadOnlySpan<byte> bytes) => BitConverter.ToInt32(SHA256.HashData(bytes));
    }
}
