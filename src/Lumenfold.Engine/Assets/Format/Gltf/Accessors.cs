/*
 * Turns glTF accessors into float arrays, whichever component type they store. ReadFloats is the
 * core: it takes its array from Allocate, fills it from the buffer view with Unpack, lays sparse
 * replacements over it with Patch, and checks the final values last. Read reinterprets those
 * floats as vectors or matrices. Layout describes how the components are stored, so that Unpack
 * can serve base values, sparse indices and sparse replacements alike.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Reads glTF's accessors, however they are packed: strided, quantised or sparse.</summary>
internal static class Accessors
{
    extension(GlbDocument file)
    {
        public int WidthOf(int? accessor) => file.Item("accessors", accessor).Text("type") switch
        {
            "SCALAR" => 1,
            "VEC2" => 2,
            "VEC3" => 3,
            "VEC4" => 4,
            "MAT4" => 16,
            var other => throw new InvalidDataException($"an accessor holds {other}"),
        };

        /// <summary>The accessor's elements as a type that is made of just as many floats.</summary>
        public T[] Read<T>(int? accessor)
            where T : unmanaged =>
            file.WidthOf(accessor) * sizeof(float) == Unsafe.SizeOf<T>()
                ? MemoryMarshal.Cast<float, T>(file.ReadFloats(accessor)).ToArray()
                : throw new InvalidDataException($"accessor {accessor} does not hold {typeof(T).Name}");

        /// <summary>
        /// All components of all elements. Integers are exact up to 16 million, beyond any mesh that is let in.
        /// </summary>
        public float[] ReadFloats(int? index)
        {
            var accessor = file.Item("accessors", index);
            var width = file.WidthOf(index);
            // Multiplied as longs, so that a huge count times 16 cannot wrap round to a small
            // size. A negative count is refused by Spend.
            var values = Allocate(file, (long)(accessor.Int("count") ?? 0) * width);
            var layout = new Layout(accessor.Int("componentType") ?? 0, width, accessor.Flag("normalized") ?? false);
            // Without a buffer view the elements stay zero, as glTF has it, and a sparse part may
            // still replace some.
            if (accessor.Child("bufferView") is not null)
                Unpack(file, accessor, layout, values);
            if (accessor.Child("sparse") is { } sparse)
                Patch(file, sparse, layout, values);

            return AreFinite(values)
                ? values
                : throw new InvalidDataException($"accessor {index} holds a value that is no number");
        }
    }

    private static float[] Allocate(GlbDocument file, long count)
    {
        // Charged before the allocation, so that an excessive or negative count ends as
        // InvalidDataException and takes no memory.
        file.Spend(count * sizeof(float));
        return new float[count];
    }

    private static void Patch(GlbDocument file, JsonElement sparse, Layout layout, float[] values)
    {
        var indices = sparse.Required("indices");
        var places = Allocate(file, sparse.Int("count") ?? 0);
        var patches = Allocate(file, (long)places.Length * layout.Width);
        Unpack(file, indices, new Layout(indices.Int("componentType") ?? 0, 1, false), places);
        Unpack(file, sparse.Required("values"), layout, patches);
        // With width 3 and a place of 5, three floats go to values 15 to 17. A place past the end
        // makes Array.Copy throw.
        for (var i = 0; i < places.Length; i++)
            Array.Copy(patches, i * layout.Width, values, (long)places[i] * layout.Width, layout.Width);
    }

    // Loading is over before the run time would get round to optimising these loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unpack(GlbDocument file, JsonElement source, Layout layout, float[] values)
    {
        var bytes = file.View(source.Int("bufferView"))[(source.Int("byteOffset") ?? 0)..];
        var size = layout.ComponentSize;
        // Without a stride of its own, a view is tightly packed.
        var stride = file.Item("bufferViews", source.Int("bufferView")).Int("byteStride") ?? size * layout.Width;
        // Tightly packed floats already have the layout of the result and are copied in one go;
        // the slice throws if the view is too short.
        if (layout.ComponentType == GltfCodes.Float && stride == size * layout.Width)
        {
            bytes[..(values.Length * size)].CopyTo(MemoryMarshal.AsBytes(values.AsSpan()));
            return;
        }

        // Element i / Width, component i % Width: with width 3, stride 16 and 4-byte components,
        // value 4 is read at 1 * 16 + 1 * 4 = byte 20.
        for (var i = 0; i < values.Length; i++)
            values[i] = layout.Decode(bytes[(i / layout.Width * stride + i % layout.Width * size)..]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool AreFinite(float[] values)
    {
        foreach (var value in values)
        {
            if (!float.IsFinite(value))
                return false;
        }

        return true;
    }

    private readonly record struct Layout(int ComponentType, int Width, bool Normalized)
    {
        public int ComponentSize => ComponentType switch
        {
            GltfCodes.SignedByte or GltfCodes.UnsignedByte => 1,
            GltfCodes.SignedShort or GltfCodes.UnsignedShort => 2,
            GltfCodes.UnsignedInt or GltfCodes.Float => 4,
            _ => throw new InvalidDataException($"{ComponentType} is no component type"),
        };

        /// <summary>
        /// The last arm can only mean Float, because Unpack asks for ComponentSize first and that
        /// throws for an unknown type.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Decode(ReadOnlySpan<byte> bytes) => ComponentType switch
        {
            GltfCodes.SignedByte => Scaled((sbyte)bytes[0], sbyte.MaxValue),
            GltfCodes.UnsignedByte => Scaled(bytes[0], byte.MaxValue),
            GltfCodes.SignedShort => Scaled(BitConverter.ToInt16(bytes), short.MaxValue),
            GltfCodes.UnsignedShort => Scaled(BitConverter.ToUInt16(bytes), ushort.MaxValue),
            GltfCodes.UnsignedInt => BitConverter.ToUInt32(bytes),
            _ => BitConverter.ToSingle(bytes),
        };

        /// <summary>
        /// Signed types reach one step further below zero than above: -128 / 127 is about -1.008,
        /// which is held at -1.
        /// </summary>
        private float Scaled(float value, float full) => Normalized ? MathF.Max(value / full, -1) : value;
    }
}
