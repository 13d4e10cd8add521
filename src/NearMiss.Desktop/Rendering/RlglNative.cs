using System.Runtime.InteropServices;

namespace NearMiss.Desktop.Rendering;

/// <summary>The one rlgl call Raylib-cs does not wrap, taken from the same native raylib library.</summary>
internal static unsafe partial class RlglNative
{
    [LibraryImport("raylib")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    public static partial void rlDrawVertexArrayElements(int offset, int count, void* buffer);
}
