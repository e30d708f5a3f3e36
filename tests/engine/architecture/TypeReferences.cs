/*
 * Builds the set of references between types of one assembly from its metadata and IL. Read makes
 * one instance for an image and calls Walk for each type definition; Walk sets current and passes
 * on what the type declares, and WalkBody what its code names. Handles go through Note, signatures
 * through the SignatureTypes callbacks and attribute values through NoteGivenTypes, and all end in
 * NoteType, which adds to found. As current says whose reference is being noted, an instance walks
 * one type at a time. byName must be full before the first walk, since attribute blobs name types
 * by string.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Engine.Tests.Architecture;

/// <summary>One type of an assembly naming another type of the same assembly.</summary>
internal readonly record struct TypeReference(string From, string FromNamespace, string To, string ToNamespace);

/// <summary>
/// Reads from an assembly's metadata every type that each of its types names: its base type and interfaces, its
/// generic constraints, attributes and the types given to them, fields, properties, events and method signatures, and
/// in its method bodies the locals and every type, field and method that the code names. Only types that the assembly
/// itself defines count.
/// </summary>
internal sealed class TypeReferences
{
    /// <summary>
    /// Opcodes by their byte, so that WalkBody can look up how long an operand is. TwoByte is
    /// indexed by the byte that follows the 0xFE prefix.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    private readonly MetadataReader reader;
    private readonly HashSet<TypeReference> found = [];
    private readonly SignatureTypes signatures;
    private readonly AttributeTypes attributeTypes;
    /// <summary>
    /// Keyed by NameOf, whose form is the one that attribute blobs use, so a name read from a blob
    /// can be looked up as it stands.
    /// </summary>
    private readonly Dictionary<string, TypeDefinitionHandle> byName = [];
    /// <summary>
    /// The type being walked, which is the From of each reference noted. Walk sets it before
    /// anything else.
    /// </summary>
    private TypeDefinitionHandle current;

    static TypeReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short, so a two-byte code is negative until cast: ceq, encoded FE
            // 01, has the value -511, which becomes 0xFE01 and lands in TwoByte[1].
            var value = (ushort)code.Value;
            if (value < 0x100)
                OneByte[value] = code;
            else if ((value & 0xFF00) == 0xFE00)
                TwoByte[value & 0xFF] = code;
        }
    }

    private TypeReferences(MetadataReader reader)
    {
        this.reader = reader;
        signatures = new SignatureTypes(this);
        attributeTypes = new AttributeTypes(this);
        foreach (var type in reader.TypeDefinitions)
            byName[NameOf(type)] = type;
    }

    /// <summary>Every reference between two types of the assembly in this image, each once.</summary>
    public static IReadOnlyCollection<TypeReference> Read(Stream image)
    {
        // The stream stays open for its owner. The reader is disposed on return, which the result
        // outlives because it holds strings and no metadata handles.
        using var pe = new PEReader(image, PEStreamOptions.LeaveOpen);
        var references = new TypeReferences(pe.GetMetadataReader());
        foreach (var type in references.reader.TypeDefinitions)
            references.Walk(type, pe);
        return references.found;
    }

    public static IReadOnlyCollection<TypeReference> Read(Assembly assembly)
    {
        // The image is read again from disk, so the assembly must be one that was loaded from a
        // file.
        using var image = File.OpenRead(assembly.Location);
        return Read(image);
    }

    /// <summary>A type's namespace; a nested type has that of the type that holds it.</summary>
    private string NamespaceOf(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var outer = type.GetDeclaringType();
        // Metadata leaves a nested type's own namespace empty, so the outermost holder is asked
        // for it.
        return outer.IsNil ? reader.GetString(type.Namespace) : NamespaceOf(outer);
    }

    private string NameOf(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var outer = type.GetDeclaringType();
        var name = reader.GetString(type.Name);
        // Gives the reflection form of a name: Inner held by Outer in namespace N becomes
        // "N.Outer+Inner". A nested type takes its namespace through its holder, so none is put
        // before its own name.
        if (!outer.IsNil)
            return $"{NameOf(outer)}+{name}";
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    private void Walk(TypeDefinitionHandle handle, PEReader pe)
    {
        // Must come first, since NoteType reads it in every step below. Nested types are not
        // visited from here: they have their own rows in TypeDefinitions, and what they name is
        // noted as theirs and not their holder's.
        current = handle;
        var type = reader.GetTypeDefinition(handle);
        Note(type.BaseType);
        foreach (var item in type.GetInterfaceImplementations())
            Note(reader.GetInterfaceImplementation(item).Interface);
        NoteGenericParameters(type.GetGenericParameters());
        NoteAttributes(type.GetCustomAttributes());
        foreach (var item in type.GetFields())
        {
            var field = reader.GetFieldDefinition(item);
            field.DecodeSignature(signatures, null);
            NoteAttributes(field.GetCustomAttributes());
        }
        foreach (var item in type.GetProperties())
        {
            var property = reader.GetPropertyDefinition(item);
            property.DecodeSignature(signatures, null);
            NoteAttributes(property.GetCustomAttributes());
        }
        foreach (var item in type.GetEvents())
        {
            var @event = reader.GetEventDefinition(item);
            Note(@event.Type);
            NoteAttributes(@event.GetCustomAttributes());
        }
        foreach (var item in type.GetMethodImplementations())
        {
            var implementation = reader.GetMethodImplementation(item);
            // The method that is explicitly implemented or overridden; the body that implements it
            // is read with the type's methods below.
            Note(implementation.MethodDeclaration);
        }
        foreach (var item in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(item);
            method.DecodeSignature(signatures, null);
            NoteGenericParameters(method.GetGenericParameters());
            NoteAttributes(method.GetCustomAttributes());
            // The parameter rows can include one for the return value, so attributes on it are
            // read here too.
            foreach (var parameter in method.GetParameters())
                NoteAttributes(reader.GetParameter(parameter).GetCustomAttributes());
            // Abstract, interface and extern methods have no IL, which the address zero shows;
            // there is no body to read for them.
            if (method.RelativeVirtualAddress != 0)
                WalkBody(pe.GetMethodBody(method.RelativeVirtualAddress));
        }
    }

    private void WalkBody(MethodBodyBlock body)
    {
        // The handle is nil when a method declares no locals.
        if (!body.LocalSignature.IsNil)
            reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(signatures, null);
        // A finally or fault region has a nil catch type, which Note passes over.
        foreach (var region in body.ExceptionRegions)
            Note(region.CatchType);
        var il = body.GetILReader();
        // IL has no separators, so each operand must be stepped over by its exact size. One byte
        // too many or too few and the rest of the body would be read as the wrong instructions.
        while (il.RemainingBytes > 0)
        {
            int first = il.ReadByte();
            var code = first == 0xFE ? TwoByte[il.ReadByte()] : OneByte[first];
            switch (code.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many four-byte targets: with 3 targets,
                    // 4 bytes are read here and 12 are skipped.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineType
                or OperandType.InlineMethod
                or OperandType.InlineField
                or OperandType.InlineTok
                or OperandType.InlineSig:
                    var token = il.ReadInt32();
                    // The operand of calli is a standalone signature, a kind that Note has no case
                    // for, so it is decoded here. A token's top byte is its table and the low
                    // three bytes its row: 0x11000005 is row 5.
                    if (code.OperandType == OperandType.InlineSig)
                        reader
                            .GetStandaloneSignature(MetadataTokens.StandaloneSignatureHandle(token & 0xFFFFFF))
                            .DecodeMethodSignature(signatures, null);
                    else
                        Note(MetadataTokens.EntityHandle(token));
                    break;
                default: // InlineI, InlineBrTarget, InlineString, ShortInlineR
                    il.Offset += 4;
                    break;
            }
        }
    }

    private void NoteGenericParameters(GenericParameterHandleCollection parameters)
    {
        foreach (var item in parameters)
        {
            var parameter = reader.GetGenericParameter(item);
            // A constraint may be a plain type or an instantiated generic one, and Note takes both
            // apart.
            foreach (var constraint in parameter.GetConstraints())
                Note(reader.GetGenericParameterConstraint(constraint).Type);
            NoteAttributes(parameter.GetCustomAttributes());
        }
    }

    private void NoteAttributes(CustomAttributeHandleCollection attributes)
    {
        foreach (var item in attributes)
        {
            var attribute = reader.GetCustomAttribute(item);
            // Noting the constructor notes the attribute's own type, if the assembly defines it,
            // along with the types of the constructor's parameters.
            Note(attribute.Constructor);
            // Decoding needs the width of each enum value, which AttributeTypes supplies through
            // GetUnderlyingEnumType; an enum it can't find ends the whole read with an exception.
            var value = attribute.DecodeValue(attributeTypes);
            foreach (var argument in value.FixedArguments)
                NoteGivenTypes(argument.Type, argument.Value);
            foreach (var argument in value.NamedArguments)
                NoteGivenTypes(argument.Type, argument.Value);
        }
    }

    /// <summary>
    /// Notes the types given to an attribute as values (a <c>typeof</c>), which its blob holds by their names, not as
    /// handles; a generic type's name holds its arguments' names, each of which may be one of the assembly's.
    /// </summary>
    private void NoteGivenTypes(AttributeType type, object? value)
    {
        // Tested before the type, because GetSZArrayType gives an array the type of its elements:
        // a Type[] also has IsSystemType set, but its value is a list of items to go through one
        // by one.
        if (value is ImmutableArray<CustomAttributeTypedArgument<AttributeType>> items)
        {
            foreach (var item in items)
                NoteGivenTypes(item.Type, item.Value);
        }
        else if (type.IsSystemType && value is AttributeType { Enum: { } name })
        {
            // Splitting "N.Box`1[[N.Item, Lib]]" gives "N.Box`1", "N.Item" and "Lib". The first
            // two are looked up and noted if the assembly defines them; parts that name an
            // assembly match no type and drop out.
            foreach (var part in name.Split(['[', ']', ',', ' '], StringSplitOptions.RemoveEmptyEntries))
                if (byName.TryGetValue(part, out var handle))
                    NoteType(handle);
        }
    }

    private void Note(EntityHandle handle)
    {
        if (handle.IsNil)
            return;
        // Kinds without a case are ignored, among them TypeReference, which names a type of
        // another assembly. Naming a method or field notes its declaring type and the types in its
        // signature, but its body is not entered, so references are direct ones and calls are not
        // followed.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                NoteType((TypeDefinitionHandle)handle);
                break;
            case HandleKind.TypeSpecification:
                // An instantiated generic, array or the like: for a List<Item>, decoding passes
                // over List and notes Item if it is the assembly's own.
                reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(signatures, null);
                break;
            case HandleKind.MethodDefinition:
                var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                NoteType(method.GetDeclaringType());
                method.DecodeSignature(signatures, null);
                break;
            case HandleKind.FieldDefinition:
                var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                NoteType(field.GetDeclaringType());
                field.DecodeSignature(signatures, null);
                break;
            case HandleKind.MemberReference:
                var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                // The parent is often an instantiated generic type, whose arguments are noted by
                // this second call. A parent in another assembly adds nothing, yet the member's
                // signature below may still name types of this one.
                Note(member.Parent);
                if (member.GetKind() == MemberReferenceKind.Method)
                    member.DecodeMethodSignature(signatures, null);
                else
                    member.DecodeFieldSignature(signatures, null);
                break;
            case HandleKind.MethodSpecification:
                var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // The generic method first, then the type arguments it is called with, which the
                // instantiation's own signature holds.
                Note(instantiation.Method);
                instantiation.DecodeSignature(signatures, null);
                break;
        }
    }

    private void NoteType(TypeDefinitionHandle handle)
    {
        // A type's use of itself is no reference. A nested type and its holder have different
        // handles, so references between those two do count.
        if (handle == current)
            return;
        // Records compare by value, so the set keeps one entry however often the type is named.
        found.Add(new TypeReference(NameOf(current), NamespaceOf(current), NameOf(handle), NamespaceOf(handle)));
    }

    /// <summary>
    /// What an attribute's value is of, as far as reading its blob needs: a primitive, System.Type, or a type named
    /// (an enum, or the type that a System.Type value gives).
    /// </summary>
    private readonly record struct AttributeType(
        PrimitiveTypeCode? Code,
        bool IsSystemType = false,
        string? Enum = null
    );

    /// <summary>Reads the kinds of an attribute's values; an enum is read as the integer type under it.</summary>
    private sealed class AttributeTypes(TypeReferences owner) : ICustomAttributeTypeProvider<AttributeType>
    {
        public AttributeType GetPrimitiveType(PrimitiveTypeCode typeCode) => new(typeCode);

        public AttributeType GetSystemType() => new(null, IsSystemType: true);

        /// <summary>
        /// That it is an array shows later from the value, which is decoded to a list, so the
        /// element type is enough.
        /// </summary>
        public AttributeType GetSZArrayType(AttributeType elementType) => elementType;

        public bool IsSystemType(AttributeType type) => type.IsSystemType;

        /// <summary>
        /// Called for a typeof value and for an enum named in the blob. The name is kept whole,
        /// with any assembly part after a comma.
        /// </summary>
        public AttributeType GetTypeFromSerializedName(string name) => new(null, Enum: name);

        public AttributeType GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            owner.NoteType(handle);
            return new(null, Enum: owner.NameOf(handle));
        }

        public AttributeType GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var type = reader.GetTypeReference(handle);
            var name = $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
            if (name == "System.Type")
                return GetSystemType();
            if (type.ResolutionScope.Kind == HandleKind.AssemblyReference)
            {
                // The assembly's name is added because Type.GetType in GetUnderlyingEnumType needs
                // it to find an enum outside the core library.
                var assembly = reader.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope);
                name += ", " + reader.GetString(assembly.Name);
            }
            return new(null, Enum: name);
        }

        public PrimitiveTypeCode GetUnderlyingEnumType(AttributeType type)
        {
            // Enums of the assembly itself are read from the metadata. The lookup uses what comes
            // before the first comma, as byName's keys have no assembly part.
            if (type.Enum is { } name && owner.byName.TryGetValue(name.Split(',')[0], out var handle))
            {
                var field = owner
                    .reader.GetTypeDefinition(handle)
                    .GetFields()
                    .Select(owner.reader.GetFieldDefinition)
                    .First(field => owner.reader.GetString(field.Name) == "value__");
                // An enum keeps its value in the instance field value__, whose signature is a
                // header byte followed by the type code. Both code enums share the same numbers
                // for the integer types, so the cast holds.
                var signature = owner.reader.GetBlobReader(field.Signature);
                signature.ReadSignatureHeader();
                return (PrimitiveTypeCode)signature.ReadSignatureTypeCode();
            }
            // Enums of other assemblies are resolved in the running process, and so must be
            // loadable there. Failing is better than guessing a width, which would misread the
            // rest of the blob.
            var outside =
                Type.GetType(type.Enum ?? "")
                ?? throw new InvalidOperationException($"The enum {type.Enum} of an attribute's value is not found.");
            return Type.GetTypeCode(outside.GetEnumUnderlyingType()) switch
            {
                TypeCode.Byte => PrimitiveTypeCode.Byte,
                TypeCode.SByte => PrimitiveTypeCode.SByte,
                TypeCode.Int16 => PrimitiveTypeCode.Int16,
                TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
                TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
                TypeCode.Int64 => PrimitiveTypeCode.Int64,
                TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
                _ => PrimitiveTypeCode.Int32,
            };
        }
    }

    /// <summary>Notes each type that a signature names as it is decoded; the decoded values are not used.</summary>
    private sealed class SignatureTypes(TypeReferences owner) : ISignatureTypeProvider<object?, object?>
    {
        /// <summary>
        /// The one callback with an effect here. The decoder visits the parts of an array, pointer
        /// or generic instantiation before it asks for the whole, so the callbacks for those can
        /// return null without losing a type.
        /// </summary>
        public object? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            owner.NoteType(handle);
            return null;
        }

        /// <summary>
        /// Goes on into the nested signature with this same provider, so that the types within it
        /// are noted too.
        /// </summary>
        public object? GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public object? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            null;

        public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;

        public object? GetSZArrayType(object? elementType) => null;

        public object? GetArrayType(object? elementType, ArrayShape shape) => null;

        public object? GetByReferenceType(object? elementType) => null;

        public object? GetPointerType(object? elementType) => null;

        public object? GetPinnedType(object? elementType) => null;

        public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;

        /// <summary>
        /// A type parameter names no type by itself; its constraints are noted by
        /// NoteGenericParameters. The generic context is null throughout and is not read.
        /// </summary>
        public object? GetGenericMethodParameter(object? genericContext, int index) => null;

        public object? GetGenericTypeParameter(object? genericContext, int index) => null;

        public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;

        public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;
    }
}
