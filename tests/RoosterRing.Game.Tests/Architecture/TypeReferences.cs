/*
 * Lists which of an assembly's own types use which others by reading its metadata and IL without
 * loading it for execution. Read visits each type definition and gives it a fresh set of names;
 * Collect feeds the type's declarations to a NameCollector, and Body does the same for the tokens
 * in its methods. The collector works by side effect: its decoding methods return null, and the
 * names gather in the set it shares with Read. Read then turns the set into pairs of user and
 * used.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace RoosterRing.Game.Tests.Architecture;

/// <summary>
/// Which of an assembly's own types each of its types uses, read from the compiled metadata: base types,
/// interfaces, member signatures, attributes and every token in the method bodies. Nested and compiler-made
/// types count as the top-level type that declares them.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// Maps each opcode to the kind of operand that follows it, which Body needs to find the next
    /// instruction. The key is the opcode's signed 16-bit value, so two-byte codes are negative:
    /// ceq, bytes FE 01, is 0xFE01, or -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(static f => (OpCode)f.GetValue(null)!)
        .ToDictionary(static o => o.Value, static o => o.OperandType);

    /// <summary>Pairs of full type names (user, used) between two different top-level types of the assembly.</summary>
    public static IReadOnlySet<(string From, string To)> Read(string assemblyPath)
    {
        // The metadata reader works on memory owned by the PE reader, so both must stay open
        // through the loop. The result holds only strings and outlives them.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var found = new HashSet<(string, string)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            // The definitions include nested types, so a closure class inside a type adds its uses
            // to the outermost type's pairs.
            var from = TopLevelName(reader, handle);
            var used = new HashSet<string>();
            var names = new NameCollector(reader, used);
            Collect(reader, pe, handle, names, used);
            // Drops a type's uses of itself and its own nested types. It also skips users without
            // a namespace, such as the compiler's <Module>, for which TopLevelName gives an empty
            // name.
            foreach (var to in used.Where(to => to != from && !string.IsNullOrEmpty(from)))
            {
                found.Add((from, to));
            }
        }

        return found;
    }

    private static void Collect(MetadataReader reader, PEReader pe, TypeDefinitionHandle handle, NameCollector names, HashSet<string> used)
    {
        var type = reader.GetTypeDefinition(handle);
        // Nil for interfaces and for <Module>, which Entity accepts.
        names.Entity(type.BaseType);
        foreach (var implementation in type.GetInterfaceImplementations())
        {
            names.Entity(reader.GetInterfaceImplementation(implementation).Interface);
        }

        names.Attributes(type.GetCustomAttributes());
        foreach (var field in type.GetFields().Select(reader.GetFieldDefinition))
        {
            field.DecodeSignature(names, null);
            names.Attributes(field.GetCustomAttributes());
        }

        foreach (var property in type.GetProperties().Select(reader.GetPropertyDefinition))
        {
            property.DecodeSignature(names, null);
        }

        foreach (var method in type.GetMethods().Select(reader.GetMethodDefinition))
        {
            method.DecodeSignature(names, null);
            names.Attributes(method.GetCustomAttributes());
            // Abstract and interface methods have address 0 and no body to read.
            if (method.RelativeVirtualAddress != 0)
            {
                Body(reader, pe.GetMethodBody(method.RelativeVirtualAddress), names);
            }
        }
    }

    private static void Body(MetadataReader reader, MethodBodyBlock body, NameCollector names)
    {
        // Nil when the method has no locals. A local's type may appear in no token of the body, so
        // the signature is read as well.
        if (!body.LocalSignature.IsNil)
        {
            reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null);
        }

        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE announces a two-byte opcode. The combined value must match the signed key of
            // the table.
            if (code == 0xFE)
            {
                code = (short)(0xFE00 | il.ReadByte());
            }

            // Each case must move past exactly its operand, or operand bytes would be read as
            // opcodes from there on. Opcodes without an operand need no case.
            switch (OperandTypes[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    names.Entity(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then one 4-byte offset per target: with 3
                    // targets, 4 bytes are read here and 12 skipped.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                // Four bytes each. String and call-site signature tokens are stepped over without
                // being resolved.
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
    }

    private static string TopLevelName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        // In metadata only the outermost type carries the namespace, so the name is read after
        // climbing to it.
        while (type.IsNested)
        {
            type = reader.GetTypeDefinition(type.GetDeclaringType());
        }

        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? "" : space + "." + reader.GetString(type.Name);
    }

    /// <summary>Decodes signatures and tokens, noting each of the assembly's own types it meets.</summary>
    private sealed class NameCollector(MetadataReader reader, HashSet<string> used) : ISignatureTypeProvider<object?, object?>
    {
        /// <summary>
        /// Follows a token to the types behind it, calling itself where one token wraps another.
        /// Kinds without a case, such as a reference to another assembly's type, add nothing.
        /// </summary>
        public void Entity(EntityHandle handle)
        {
            if (handle.IsNil)
            {
                return;
            }

            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    GetTypeFromDefinition(reader, (TypeDefinitionHandle)handle, 0);
                    break;
                // A constructed type, such as a generic type with its arguments or an array;
                // decoding it visits the types it is made of.
                case HandleKind.TypeSpecification:
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                // A field or method defined in this assembly counts as a use of its declaring
                // type. The types in its signature are noted when that declaring type is
                // collected.
                case HandleKind.FieldDefinition:
                    GetTypeFromDefinition(reader, reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType(), 0);
                    break;
                case HandleKind.MethodDefinition:
                    GetTypeFromDefinition(reader, reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType(), 0);
                    break;
                // A member of another assembly's type or of a constructed generic type. For a call
                // to Add on a list of one of our own types, the parent leads to the element type.
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    Entity(member.Parent);
                    // Method and field signatures are encoded differently, and each must go to its
                    // own decoder.
                    if (member.GetKind() == MemberReferenceKind.Method)
                    {
                        member.DecodeMethodSignature(this, null);
                    }
                    else
                    {
                        member.DecodeFieldSignature(this, null);
                    }

                    break;
                // A call to a generic method with its type arguments: the method leads to its
                // declaring type, and the signature yields the arguments.
                case HandleKind.MethodSpecification:
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Entity(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
            }
        }

        public void Attributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var attribute in attributes)
            {
                // An attribute is stored by its constructor, and that leads to the attribute's
                // class.
                Entity(reader.GetCustomAttribute(attribute).Constructor);
            }
        }

        /// <summary>
        /// Names enter the set only here, whether the type was reached through a token or while
        /// decoding a signature. An empty name, from a type without a namespace, is left out.
        /// </summary>
        public object? GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            var name = TopLevelName(metadata, handle);
            if (name.Length > 0)
            {
                used.Add(name);
            }

            return null;
        }

        /// <summary>
        /// Belongs to another assembly, so it is not one of the names wanted.
        /// </summary>
        public object? GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) => null;

        /// <summary>
        /// Decoded with this same collector, so the types inside it are noted too.
        /// </summary>
        public object? GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            metadata.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// The decoder visits an element type before it asks for the array, pointer or reference
        /// made of it, so the name is already noted and there is nothing to add.
        /// </summary>
        public object? GetArrayType(object? elementType, ArrayShape shape) => null;

        public object? GetByReferenceType(object? elementType) => null;

        public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;

        /// <summary>
        /// The generic type and each of its arguments have already been visited when this is
        /// called.
        /// </summary>
        public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;

        /// <summary>
        /// A type parameter is only an index and names no type, which is why passing null as the
        /// generic context is enough throughout.
        /// </summary>
        public object? GetGenericMethodParameter(object? genericContext, int index) => null;

        public object? GetGenericTypeParameter(object? genericContext, int index) => null;

        public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;

        public object? GetPinnedType(object? elementType) => null;

        public object? GetPointerType(object? elementType) => null;

        public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;

        public object? GetSZArrayType(object? elementType) => null;
    }
}
