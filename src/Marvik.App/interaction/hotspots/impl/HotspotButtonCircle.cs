/*
 * Adds nothing to AHotspotButton but a concrete type that can be instantiated.
 */
namespace Zelvo.HotspotModule.Impl;

public sealed class HotspotButtonCircle : AHotspotButton;
