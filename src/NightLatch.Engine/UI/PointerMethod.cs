namespace NightLatch.Engine.UI;

/// <summary>The four pointer events a behaviour on a UI element can handle.</summary>
internal enum PointerMethod { Down, Up, Click, Drag }
