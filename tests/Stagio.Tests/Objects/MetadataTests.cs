/*
 * Reads the same assembly twice, through System.Reflection.Metadata and through the engine's own
 * reader, and compares them row by row. The library's handles are turned into row numbers, which
 * are what the engine's reader takes. Types come first, with their fields and methods, then custom
 * attributes, member references and type references.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Stagio.Tests.Objects;

/// <summary>The engine's reading of an assembly's tables gives what the metadata library gives, for a small
/// assembly and for the runtime's own, whose tables are large enough to need the wide indexes.</summary>
public sealed class MetadataTests
{
    [Theory]
    [InlineData(typeof(Engine))]
    [InlineData(typeof(object))]
    [InlineData(typeof(MetadataTests))]
    public void TheTablesReadAsTheMetadataLibraryReadsThem(Type sample)
    {
        Assembly assembly = sample.Assembly;
        // The library reads the file on disk, so the sample's assembly must have been loaded from
        // one; the engine's reader is given the loaded assembly.
        using var file = new PEReader(File.OpenRead(assembly.Location));
        MetadataReader library = file.GetMetadataReader();
        Stagio.Metadata ours = Stagio.Metadata.Of(assembly)!;

        Assert.Equal(library.TypeDefinitions.Count, ours.TypeCount);
        foreach (TypeDefinitionHandle handle in library.TypeDefinitions)
        {
            int row = MetadataTokens.GetRowNumber(handle);
            TypeDefinition type = library.GetTypeDefinition(handle);
            Assert.Equal(library.GetString(type.Name), ours.TypeName(row));
            Assert.Equal(library.GetString(type.Namespace), ours.TypeNamespace(row));
            // Rows count from 1, which leaves 0 free to mean that a type isn't nested in another.
            Assert.Equal(type.GetDeclaringType().IsNil ? 0 : MetadataTokens.GetRowNumber(type.GetDeclaringType()),
                ours.EnclosingType(row));
            Assert.Equal(type.GetGenericParameters().Count > 0, ours.IsGeneric(row));
            // Compares whole sequences, so a field missing, surplus or assigned to the
            // neighbouring type fails as well as a wrong attribute.
            Assert.Equal(type.GetFields().Select(f => library.GetFieldDefinition(f).Attributes), ours.FieldAttributesOf(row));
            Assert.Equal(type.GetMethods().Any(m => library.GetString(library.GetMethodDefinition(m).Name) == ".cctor"),
                ours.HasMethodNamed(row, ".cctor"));
            // The reverse lookup: each method in a type's run must lead back to that type,
            // including the first and last, where an error of one row would show.
            foreach (MethodDefinitionHandle method in type.GetMethods())
            {
                Assert.Equal(row, ours.DeclaringType(MetadataTokens.GetRowNumber(method)));
            }
        }

        Assert.Equal(library.CustomAttributes.Count, ours.CustomAttributeCount);
        foreach (CustomAttributeHandle handle in library.CustomAttributes)
        {
            CustomAttribute attribute = library.GetCustomAttribute(handle);
            var (parent, constructor) = ours.CustomAttribute(MetadataTokens.GetRowNumber(handle));
            // A metadata token has the table number in its top byte and the row in the lower 24
            // bits: table 2, row 5 gives 0x02000005.
            Assert.Equal(MetadataTokens.GetToken(attribute.Parent), (parent.Table << 24) | parent.Row);
            Assert.Equal(MetadataTokens.GetToken(attribute.Constructor), (constructor.Table << 24) | constructor.Row);
        }

        foreach (MemberReferenceHandle handle in library.MemberReferences)
        {
            // The parent may lie in one of several tables, so the table is compared along with the
            // row.
            var (table, row) = ours.MemberRefParentOf(MetadataTokens.GetRowNumber(handle));
            Assert.Equal(MetadataTokens.GetToken(library.GetMemberReference(handle).Parent), (table << 24) | row);
        }

        foreach (TypeReferenceHandle handle in library.TypeReferences)
        {
            TypeReference type = library.GetTypeReference(handle);
            Assert.Equal((library.GetString(type.Namespace), library.GetString(type.Name)),
                ours.TypeRefName(MetadataTokens.GetRowNumber(handle)));
        }
    }
}
