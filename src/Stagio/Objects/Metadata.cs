using System.Reflection;
using System.Reflection.Metadata;
using System.Text;

namespace Stagio;

/// <summary>
/// The few tables of a loaded assembly's metadata that the engine reads to find types and methods without loading
/// them: the types (their names, nesting and generic parameters, their fields' attributes and their methods' names),
/// the type references and the custom attributes. They are read in place from the block that the runtime holds in
/// memory, laid out as the standard for assemblies sets them down, without a metadata library, whose code and types
/// would otherwise load at every start.
/// </summary>
/// <remarks>
/// Rows are numbered from one, as in tokens. A block in a layout this does not read (the uncompressed tables that
/// edit-and-continue writes, say) gives no metadata, and the callers fall back on reflection.
/// </remarks>
internal sealed unsafe class Metadata
{
    public const int TypeRefTable = 0x01;
    public const int TypeDefTable = 0x02;
    public const int MethodDefTable = 0x06;
    public const int MemberRefTable = 0x0A;

    private const int FieldTable = 0x04;
    private const int CustomAttributeTable = 0x0C;
    private const int NestedClassTable = 0x29;
    private const int GenericParamTable = 0x2A;
    private const int TableCount = 0x2D;

    // Coded indexes: the tables that each may point into, in the order of their tags.
    private static ReadOnlySpan<int> TypeDefOrRef => [0x02, 0x01, 0x1B];
    private static ReadOnlySpan<int> HasConstant => [0x04, 0x08, 0x17];
    private static ReadOnlySpan<int> HasCustomAttribute => [0x06, 0x04, 0x01, 0x02, 0x08, 0x09, 0x0A, 0x00, 0x0E, 0x17, 0x14, 0x11, 0x1A, 0x1B, 0x20, 0x23, 0x26, 0x27, 0x28, 0x2A, 0x2C, 0x2B];
    private static ReadOnlySpan<int> HasFieldMarshal => [0x04, 0x08];
    private static ReadOnlySpan<int> HasDeclSecurity => [0x02, 0x06, 0x20];
    private static ReadOnlySpan<int> MemberRefParent => [0x02, 0x01, 0x1A, 0x06, 0x1B];
    private static ReadOnlySpan<int> HasSemantics => [0x14, 0x17];
    private static ReadOnlySpan<int> MethodDefOrRef => [0x06, 0x0A];
    private static ReadOnlySpan<int> MemberForwarded => [0x04, 0x06];
    private static ReadOnlySpan<int> Implementation => [0x26, 0x23, 0x27];
    private static ReadOnlySpan<int> CustomAttributeType => [-1, -1, 0x06, 0x0A, -1];
    private static ReadOnlySpan<int> ResolutionScope => [0x00, 0x1A, 0x23, 0x01];
    private static ReadOnlySpan<int> TypeOrMethodDef => [0x02, 0x06];

    private readonly byte* strings;
    private readonly int stringsLength;
    private readonly int[] rows = new int[TableCount];
    private readonly byte*[] tables = new byte*[TableCount];
    private readonly int[] rowSizes = new int[TableCount];
    private readonly int stringSize;
    private readonly int blobSize;
    private readonly int guidSize;
    private int[]? enclosing;
    private bool[]? generic;

    private Metadata(byte* strings, int stringsLength, int heapSizes)
    {
        this.strings = strings;
        this.stringsLength = stringsLength;
        stringSize = (heapSizes & 1) != 0 ? 4 : 2;
        guidSize = (heapSizes & 2) != 0 ? 4 : 2;
        blobSize = (heapSizes & 4) != 0 ? 4 : 2;
    }

    /// <summary>The metadata of a loaded assembly; none for one that has none to give, or none in a layout read here.</summary>
    public static Metadata? Of(Assembly assembly)
    {
        // The block stays mapped as long as the assembly is loaded, which is the life of the process.
        return assembly.TryGetRawMetadata(out byte* blob, out int length) ? Read(blob, length) : null;
    }

    public int TypeCount => rows[TypeDefTable];

    public int CustomAttributeCount => rows[CustomAttributeTable];

    /// <summary>The type's own name.</summary>
    public string TypeName(int type) => String(TypeDefTable, type, 4);

    /// <summary>The type's namespace; empty for a nested type.</summary>
    public string TypeNamespace(int type) => String(TypeDefTable, type, 4 + stringSize);

    /// <summary>The type that the type is nested in; 0 for one that is not nested.</summary>
    public int EnclosingType(int type)
    {
        if (enclosing is null)
        {
            var found = new int[TypeCount + 1];
            for (int row = 1; row <= rows[NestedClassTable]; row++)
            {
                int nested = Index(NestedClassTable, row, 0, TypeDefTable);
                if (nested > 0 && nested <= TypeCount)
                {
                    found[nested] = Index(NestedClassTable, row, TableIndexSize(TypeDefTable), TypeDefTable);
                }
            }

            enclosing = found;
        }

        return enclosing[type];
    }

    /// <summary>Whether the type has generic parameters of its own.</summary>
    public bool IsGeneric(int type)
    {
        if (generic is null)
        {
            var found = new bool[TypeCount + 1];
            int owner = 4;
            for (int row = 1; row <= rows[GenericParamTable]; row++)
            {
                (int table, int index) = Coded(GenericParamTable, row, owner, TypeOrMethodDef);
                if (table == TypeDefTable && index > 0 && index <= TypeCount)
                {
                    found[index] = true;
                }
            }

            generic = found;
        }

        return generic[type];
    }

    /// <summary>The attributes of each of the type's fields.</summary>
    public FieldAttributes[] FieldAttributesOf(int type)
    {
        (int first, int end) = Range(type, 4 + (2 * stringSize) + CodedSize(TypeDefOrRef), FieldTable);
        var attributes = new FieldAttributes[end - first];
        for (int field = first; field < end; field++)
        {
            attributes[field - first] = (FieldAttributes)U16(Row(FieldTable, field));
        }

        return attributes;
    }

    /// <summary>Whether one of the type's methods has that name.</summary>
    public bool HasMethodNamed(int type, string name)
    {
        (int first, int end) = Range(type, 4 + (2 * stringSize) + CodedSize(TypeDefOrRef) + TableIndexSize(FieldTable),
            MethodDefTable);
        for (int method = first; method < end; method++)
        {
            if (StringEquals(MethodDefTable, method, 8, name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The type that declares the method: the last one whose methods begin at or before it, as the types'
    /// method lists run in order.</summary>
    public int DeclaringType(int method)
    {
        int columns = 4 + (2 * stringSize) + CodedSize(TypeDefOrRef) + TableIndexSize(FieldTable);
        int low = 1, high = TypeCount, found = 0;
        while (low <= high)
        {
            int middle = low + ((high - low) / 2);
            if (Index(TypeDefTable, middle, columns, MethodDefTable) <= method)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return found;
    }

    /// <summary>The table and row that a custom attribute is attached to, and those of its constructor (a method of
    /// this assembly or a reference to a member of another).</summary>
    public ((int Table, int Row) Parent, (int Table, int Row) Constructor) CustomAttribute(int row)
    {
        (int, int) parent = Coded(CustomAttributeTable, row, 0, HasCustomAttribute);
        (int, int) constructor = Coded(CustomAttributeTable, row, CodedSize(HasCustomAttribute), CustomAttributeType);
        return (parent, constructor);
    }

    /// <summary>The table and row of what a member reference belongs to.</summary>
    public (int Table, int Row) MemberRefParentOf(int member) => Coded(MemberRefTable, member, 0, MemberRefParent);

    /// <summary>The name and namespace of a type reference.</summary>
    public (string Namespace, string Name) TypeRefName(int type)
    {
        int scope = CodedSize(ResolutionScope);
        return (String(TypeRefTable, type, scope + stringSize), String(TypeRefTable, type, scope));
    }

    private static Metadata? Read(byte* block, int length)
    {
        try
        {
            return Parse(block, length);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static Metadata? Parse(byte* block, int length)
    {
        var at = new Cursor(block, length);
        if (at.U32(0) != 0x424A5342)
        {
            return null;
        }

        int versionLength = (int)at.U32(12);
        int headers = 16 + versionLength + 4;
        int streamCount = at.U16(16 + versionLength + 2);
        byte* tableStream = null;
        int tableLength = 0;
        byte* stringHeap = null;
        int stringLength = 0;
        for (int s = 0; s < streamCount; s++)
        {
            int offset = (int)at.U32(headers);
            int size = (int)at.U32(headers + 4);
            int nameAt = headers + 8;
            int nameEnd = nameAt;
            while (at.U8(nameEnd) != 0)
            {
                nameEnd++;
            }

            string name = Encoding.ASCII.GetString(block + nameAt, nameEnd - nameAt);
            headers = nameAt + ((nameEnd - nameAt + 4) & ~3);
            at.Check(offset, size);
            switch (name)
            {
                case "#~":
                    tableStream = block + offset;
                    tableLength = size;
                    break;
                case "#Strings":
                    stringHeap = block + offset;
                    stringLength = size;
                    break;
                case "#-" or "#JTD":
                    // Uncompressed tables, as edit-and-continue writes them: not read here.
                    return null;
            }
        }

        if (tableStream is null || stringHeap is null)
        {
            return null;
        }

        var t = new Cursor(tableStream, tableLength);
        int heapSizes = t.U8(6);
        if ((heapSizes & ~7) != 0)
        {
            return null;
        }

        ulong valid = t.U64(8);
        var metadata = new Metadata(stringHeap, stringLength, heapSizes);
        int rowAt = 24;
        for (int table = 0; table < 64; table++)
        {
            if ((valid & (1UL << table)) == 0)
            {
                continue;
            }

            int count = (int)t.U32(rowAt);
            rowAt += 4;
            if (table < TableCount)
            {
                metadata.rows[table] = count;
            }
        }

        // The tables follow the row counts in the order of their numbers; those after the last one read here need no
        // place.
        int tableAt = rowAt;
        for (int table = 0; table < TableCount; table++)
        {
            int size = metadata.RowSize(table);
            if (size < 0)
            {
                if (metadata.rows[table] != 0)
                {
                    return null;
                }

                continue;
            }

            metadata.rowSizes[table] = size;
            metadata.tables[table] = tableStream + tableAt;
            long bytes = (long)size * metadata.rows[table];
            t.Check(tableAt, (int)Math.Min(bytes, int.MaxValue));
            tableAt += (int)bytes;
        }

        return metadata;
    }

    /// <summary>The bytes of one row of a table; -1 for a table whose rows are not laid out here.</summary>
    private int RowSize(int table)
    {
        int s = stringSize, g = guidSize, b = blobSize;
        return table switch
        {
            0x00 => 2 + s + (3 * g),
            0x01 => CodedSize(ResolutionScope) + (2 * s),
            0x02 => 4 + (2 * s) + CodedSize(TypeDefOrRef) + TableIndexSize(0x04) + TableIndexSize(0x06),
            0x03 => TableIndexSize(0x04),
            0x04 => 2 + s + b,
            0x05 => TableIndexSize(0x06),
            0x06 => 4 + 2 + 2 + s + b + TableIndexSize(0x08),
            0x07 => TableIndexSize(0x08),
            0x08 => 2 + 2 + s,
            0x09 => TableIndexSize(0x02) + CodedSize(TypeDefOrRef),
            0x0A => CodedSize(MemberRefParent) + s + b,
            0x0B => 2 + CodedSize(HasConstant) + b,
            0x0C => CodedSize(HasCustomAttribute) + CodedSize(CustomAttributeType) + b,
            0x0D => CodedSize(HasFieldMarshal) + b,
            0x0E => 2 + CodedSize(HasDeclSecurity) + b,
            0x0F => 2 + 4 + TableIndexSize(0x02),
            0x10 => 4 + TableIndexSize(0x04),
            0x11 => b,
            0x12 => TableIndexSize(0x02) + TableIndexSize(0x14),
            0x13 => TableIndexSize(0x14),
            0x14 => 2 + s + CodedSize(TypeDefOrRef),
            0x15 => TableIndexSize(0x02) + TableIndexSize(0x17),
            0x16 => TableIndexSize(0x17),
            0x17 => 2 + s + b,
            0x18 => 2 + TableIndexSize(0x06) + CodedSize(HasSemantics),
            0x19 => TableIndexSize(0x02) + (2 * CodedSize(MethodDefOrRef)),
            0x1A => s,
            0x1B => b,
            0x1C => 2 + CodedSize(MemberForwarded) + s + TableIndexSize(0x1A),
            0x1D => 4 + TableIndexSize(0x04),
            0x1E => 8,
            0x1F => 4,
            0x20 => 4 + 8 + 4 + b + (2 * s),
            0x21 => 4,
            0x22 => 12,
            0x23 => 8 + 4 + b + (2 * s) + b,
            0x24 => 4 + TableIndexSize(0x23),
            0x25 => 12 + TableIndexSize(0x23),
            0x26 => 4 + s + b,
            0x27 => 8 + (2 * s) + CodedSize(Implementation),
            0x28 => 8 + s + CodedSize(Implementation),
            0x29 => 2 * TableIndexSize(0x02),
            0x2A => 2 + 2 + CodedSize(TypeOrMethodDef) + s,
            0x2B => CodedSize(MethodDefOrRef) + b,
            0x2C => TableIndexSize(0x2A) + CodedSize(TypeDefOrRef),
            _ => -1,
        };
    }

    private int TableIndexSize(int table) => rows[table] < (1 << 16) ? 2 : 4;

    private int CodedSize(ReadOnlySpan<int> targets)
    {
        int tagBits = 32 - int.LeadingZeroCount(targets.Length - 1);
        int most = 0;
        foreach (int table in targets)
        {
            most = table >= 0 && table < TableCount ? Math.Max(most, rows[table]) : most;
        }

        return most < (1 << (16 - tagBits)) ? 2 : 4;
    }

    private byte* Row(int table, int row)
    {
        if (row < 1 || row > rows[table])
        {
            throw new ArgumentOutOfRangeException(nameof(row), $"table {table:X2} has no row {row}");
        }

        return tables[table] + ((long)(row - 1) * rowSizes[table]);
    }

    private static int U16(byte* at) => at[0] | (at[1] << 8);

    private static int Value(byte* at, int size) => size == 2 ? U16(at) : (int)(at[0] | ((uint)at[1] << 8) | ((uint)at[2] << 16) | ((uint)at[3] << 24));

    private int Index(int table, int row, int column, int target) => Value(Row(table, row) + column, TableIndexSize(target));

    private (int Table, int Row) Coded(int table, int row, int column, ReadOnlySpan<int> targets)
    {
        int value = Value(Row(table, row) + column, CodedSize(targets));
        int tagBits = 32 - int.LeadingZeroCount(targets.Length - 1);
        int tag = value & ((1 << tagBits) - 1);
        return (tag < targets.Length ? targets[tag] : -1, (int)((uint)value >> tagBits));
    }

    /// <summary>The rows of the target table that a type's list column starts, up to where the next type's starts.</summary>
    private (int First, int End) Range(int type, int column, int target)
    {
        int first = Index(TypeDefTable, type, column, target);
        int end = type < TypeCount ? Index(TypeDefTable, type + 1, column, target) : rows[target] + 1;
        return (first, Math.Max(first, Math.Min(end, rows[target] + 1)));
    }

    private string String(int table, int row, int column)
    {
        int offset = Value(Row(table, row) + column, stringSize);
        int end = offset;
        while (end < stringsLength && strings[end] != 0)
        {
            end++;
        }

        return offset >= stringsLength ? "" : Encoding.UTF8.GetString(strings + offset, end - offset);
    }

    private bool StringEquals(int table, int row, int column, string ascii)
    {
        int offset = Value(Row(table, row) + column, stringSize);
        for (int i = 0; i < ascii.Length; i++)
        {
            if (offset + i >= stringsLength || strings[offset + i] != ascii[i])
            {
                return false;
            }
        }

        return offset + ascii.Length < stringsLength && strings[offset + ascii.Length] == 0;
    }

    private readonly struct Cursor(byte* start, int length)
    {
        public void Check(int offset, int size)
        {
            if (offset < 0 || size < 0 || (long)offset + size > length)
            {
                throw new InvalidDataException("the metadata is cut short");
            }
        }

        public int U8(int offset)
        {
            Check(offset, 1);
            return start[offset];
        }

        public int U16(int offset)
        {
            Check(offset, 2);
            return start[offset] | (start[offset + 1] << 8);
        }

        public uint U32(int offset)
        {
            Check(offset, 4);
            return start[offset] | ((uint)start[offset + 1] << 8) | ((uint)start[offset + 2] << 16) | ((uint)start[offset + 3] << 24);
        }

        public ulong U64(int offset) => U32(offset) | ((ulong)U32(offset + 4) << 32);
    }
}
