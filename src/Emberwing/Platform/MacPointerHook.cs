using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>
/// Hears the window's left-button events on macOS, in order, through the system's own local event monitor
/// (NSEvent addLocalMonitorForEventsMatchingMask:handler:), whose handler sees each event as the window library
/// takes it and hands it on unchanged. A trackpad's tap comes as these events too. The handler is a block of the
/// Objective-C runtime, laid out here as its published ABI describes.
/// </summary>
static unsafe class MacPointerHook
{
    const nuint LeftMouseDown = 1;
    const ulong LeftMouseMask = 1 << 1 | 1 << 2;
    const int GlobalBlock = 1 << 28;

    static nint window, typeSelector, windowSelector;
    static delegate* unmanaged<nint, nint, nuint> sendForType;
    static delegate* unmanaged<nint, nint, nint> sendForObject;

    [StructLayout(LayoutKind.Sequential)]
    struct Block
    {
        public nint Isa;
        public int Flags, Reserved;
        public delegate* unmanaged<Block*, nint, nint> Invoke;
        public BlockDescriptor* Descriptor;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct BlockDescriptor
    {
        public nuint Reserved, Size;
    }

    public static bool Install(nint nsWindow)
    {
        if (nsWindow == 0
            || !NativeLibrary.TryLoad("/usr/lib/libobjc.A.dylib", out var objc)
            || !NativeLibrary.TryLoad("/usr/lib/libSystem.B.dylib", out var system)
            || !NativeLibrary.TryGetExport(system, "_NSConcreteGlobalBlock", out var globalBlockClass))
            return false;
        var getClass = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(objc, "objc_getClass");
        var selector = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(objc, "sel_registerName");
        var send = NativeLibrary.GetExport(objc, "objc_msgSend");
        sendForType = (delegate* unmanaged<nint, nint, nuint>)send;
        sendForObject = (delegate* unmanaged<nint, nint, nint>)send;
        window = nsWindow;
        fixed (byte* type = "type\0"u8, owner = "window\0"u8, nsEvent = "NSEvent\0"u8, monitor = "addLocalMonitorForEventsMatchingMask:handler:\0"u8)
        {
            typeSelector = selector(type);
            windowSelector = selector(owner);
            // Kept for the life of the process: the system holds on to the handler.
            var descriptor = (BlockDescriptor*)NativeMemory.Alloc((nuint)sizeof(BlockDescriptor));
            *descriptor = new BlockDescriptor { Size = (nuint)sizeof(Block) };
            var handler = (Block*)NativeMemory.Alloc((nuint)sizeof(Block));
            *handler = new Block { Isa = globalBlockClass, Flags = GlobalBlock, Invoke = &Heard, Descriptor = descriptor };
            var add = (delegate* unmanaged<nint, nint, ulong, Block*, nint>)send;
            return add(getClass(nsEvent), selector(monitor), LeftMouseMask, handler) != 0;
        }
    }

    [UnmanagedCallersOnly]
    static nint Heard(Block* handler, nint nsEvent)
    {
        // Only presses and releases come here. No point with them: the event's is in the window's own upside-down
        // units, and the pointer the window library reports a moment later is where the click was.
        if (sendForObject(nsEvent, windowSelector) == window) PointerEvents.Add(sendForType(nsEvent, typeSelector) == LeftMouseDown, null);
        return nsEvent;
    }
}
