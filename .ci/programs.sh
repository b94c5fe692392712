# The built programs, run directly: "dotnet run" spends seconds looking the project over again on every call, which
# the window runs' many image checks and starts add up to minutes. Paths are from the repository's root.
# The window runs of .ci/run name a copy of the program's output in WINDOW_APP_DLL, so that nothing built beside them
# changes the program they run.
# CONFIGURATION names the build they come from (Debug when unset, as a plain "dotnet build" makes); CI builds Release.
configuration=${CONFIGURATION:-Debug}
built=$(printf '%s' "$configuration" | tr '[:upper:]' '[:lower:]')
app_dll=${WINDOW_APP_DLL:-artifacts/bin/GolfGame.App/$built/GolfGame.App.dll}
builder_dll=artifacts/bin/GolfGame.ContentBuilder/$built/GolfGame.ContentBuilder.dll
server_dll=artifacts/bin/GolfGame.LocalServer/$built/GolfGame.LocalServer.dll
