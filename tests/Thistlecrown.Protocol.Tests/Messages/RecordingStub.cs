/*
 * Builds a class at run time, so that one piece of code can receive the messages of any module's
 * stub. Of derives a type from the stub, overrides each public abstract method through Override,
 * and puts the report delegate into a public field after creating the instance. A handler must not
 * run before that field is set.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Thistlecrown.Protocol.Tests;

/// <summary>Derives from any module's abstract stub a receiver whose handlers report their name and arguments.</summary>
internal static class RecordingStub
{
    public static IRmiStub Of(Type stub, Action<string, object[]> report)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Recording"), AssemblyBuilderAccess.Run);
        var builder = assembly.DefineDynamicModule("Recording").DefineType("Recording", TypeAttributes.Public, stub);
        var sink = builder.DefineField("Report", report.GetType(), FieldAttributes.Public);
        // CreateType would throw if an abstract method were left without an override.
        foreach (var handler in stub.GetMethods().Where(method => method.IsAbstract)) Override(builder, handler, sink);

        var type = builder.CreateType();
        var receiver = (IRmiStub)Activator.CreateInstance(type)!;
        // The field is fetched from the finished type, since a FieldBuilder cannot set values.
        type.GetField(sink.Name)!.SetValue(receiver, report);
        return receiver;
    }

    // Emits: { Report("name", [arguments]); return false; }
    private static void Override(TypeBuilder builder, MethodInfo handler, FieldInfo sink)
    {
        Type[] types = [.. handler.GetParameters().Select(parameter => parameter.ParameterType)];
        var code = builder.DefineMethod(handler.Name, MethodAttributes.Public | MethodAttributes.Virtual, typeof(bool), types)
            .GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Ldfld, sink);
        code.Emit(OpCodes.Ldstr, handler.Name);
        code.Emit(OpCodes.Ldc_I4, types.Length);
        code.Emit(OpCodes.Newarr, typeof(object));
        for (var i = 0; i < types.Length; i++)
        {
            // Stelem_Ref consumes the array reference, so a copy is kept for the next element and
            // for the final call.
            code.Emit(OpCodes.Dup);
            code.Emit(OpCodes.Ldc_I4, i);
            // Argument 0 is the receiver itself, so parameters start at 1.
            code.Emit(OpCodes.Ldarg_S, (byte)(i + 1));
            // Boxing leaves reference types as they are, so no case is needed for them.
            code.Emit(OpCodes.Box, types[i]);
            code.Emit(OpCodes.Stelem_Ref);
        }

        code.Emit(OpCodes.Callvirt, sink.FieldType.GetMethod("Invoke")!);
        code.Emit(OpCodes.Ldc_I4_0);
        code.Emit(OpCodes.Ret);
    }
}
