# The built programs, run directly: "dotnet run" spends seconds looking the project over again on every call, which
# the window runs' many image checks and starts add up to minutes. Paths are from the repository's root.
app_dll=artifacts/bin/GolfGame.App/debug/GolfGame.App.dll
builder_dll=artifacts/bin/GolfGame.ContentBuilder/debug/GolfGame.ContentBuilder.dll
server_dll=artifacts/bin/GolfGame.LocalServer/debug/GolfGame.LocalServer.dll
# The software renderer draws with a thread per core by default; with six lanes' windows drawing side by side those
# threads crowd each other out, every frame slows, and a match's real-time turn limit runs out while the game's fixed
# steps lag behind. Two drawing threads a window keep the lanes within the machine.
export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
