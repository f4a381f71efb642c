using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Orvix.Engine;

/// <summary>
/// The classes that declare a member marked with a shorthand, read from their assemblies' metadata. Asking each behaviour
/// for its members and their marks cost a start some 60 ms, for the few classes that declare one.
/// </summary>
internal static class ShorthandOwners
{
    /// <summary>
    /// The classes of that assembly that declare a field or property whose <see cref="BindAttribute"/> names a shorthand,
    /// as open generic definitions; null where its metadata cannot be read, and then any class may be one.
    /// </summary>
    public static unsafe HashSet<Type>? Of(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            return null;

        var reader = new MetadataReader(blob, length);
        var owners = new HashSet<Type>();
        foreach (CustomAttributeHandle handle in reader.CustomAttributes)
        {
            CustomAttribute attribute = reader.GetCustomAttribute(handle);
            if (!IsBind(reader, attribute.Constructor) || !NamesShorthand(reader, attribute)
                || DeclaringType(reader, attribute.Parent) is not { IsNil: false } declaring)
                continue;

            owners.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(declaring)));
        }

        return owners;
    }

    private static bool IsBind(MetadataReader reader, EntityHandle constructor)
    {
        EntityHandle type = constructor.Kind switch
        {
            HandleKind.MethodDefinition => reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            _ => default,
        };
        (StringHandle name, StringHandle space) = type.Kind switch
        {
            HandleKind.TypeDefinition => (reader.GetTypeDefinition((TypeDefinitionHandle)type).Name, reader.GetTypeDefinition((TypeDefinitionHandle)type).Namespace),
            HandleKind.TypeReference => (reader.GetTypeReference((TypeReferenceHandle)type).Name, reader.GetTypeReference((TypeReferenceHandle)type).Namespace),
            _ => (default, default),
        };
        return !name.IsNil && reader.StringComparer.Equals(name, nameof(BindAttribute)) && reader.StringComparer.Equals(space, typeof(BindAttribute).Namespace!);
    }

    /// <summary>Whether the mark sets <see cref="BindAttribute.Shorthand"/>; a mark whose value cannot be read counts as one.</summary>
    private static bool NamesShorthand(MetadataReader reader, CustomAttribute attribute)
    {
        BlobReader value = reader.GetBlobReader(attribute.Value);
        // The mark takes no arguments of its own, only named ones: past the prolog comes their count.
        if (value.Length < 4 || value.ReadUInt16() != 1)
            return true;

        int count = value.ReadUInt16();
        for (int i = 0; i < count; i++)
        {
            value.ReadByte();
            byte kind = value.ReadByte();
            if (value.ReadSerializedString() == nameof(BindAttribute.Shorthand))
                return true;

            switch (kind)
            {
                case (byte)SerializationTypeCode.Boolean:
                    value.ReadByte();
                    break;
                case (byte)SerializationTypeCode.String:
                    value.ReadSerializedString();
                    break;
                default:
                    return true;
            }
        }

        return false;
    }

    private static TypeDefinitionHandle DeclaringType(MetadataReader reader, EntityHandle member) => member.Kind switch
    {
        HandleKind.FieldDefinition => reader.GetFieldDefinition((FieldDefinitionHandle)member).GetDeclaringType(),
        HandleKind.PropertyDefinition => reader.GetPropertyDefinition((PropertyDefinitionHandle)member).GetAccessors() is var accessors
            && (accessors.Getter.IsNil ? accessors.Setter : accessors.Getter) is { IsNil: false } accessor
                ? reader.GetMethodDefinition(accessor).GetDeclaringType()
                : default,
        _ => default,
    };
}
