/*
 * Signals by its type alone that a room was generated, and carries no data.
 */
namespace CustomAssets.Scripts.EventSystem.Events.RoomGenerate;

public sealed class RoomGenerated : IEvent;
