// The framework's and the game's statics return to their start values at every shutdown.
[assembly: Stagio.EngineState]
