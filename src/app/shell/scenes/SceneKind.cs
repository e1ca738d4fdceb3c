/*
 * Names the app's scenes, so that callers ask for a screen by kind and not by build index.
 */
namespace Korvela;

public enum SceneKind { Initialization, Walkthrough, StartMenu, SampleRoomMenu, Constructor, Redactor }
