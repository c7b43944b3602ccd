using Zelvo.Ioc;

namespace Marvik.Scenes;

/// <summary>Starts AR with plane tracking and places a marker where a click meets a found plane.</summary>
public sealed class ARRoomSampleView : View;
