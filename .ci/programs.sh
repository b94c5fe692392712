# The built programs, run directly: "dotnet run" spends seconds looking the project over again on every call, which
# the window runs' many image checks and starts add up to minutes. Paths are from the repository's root.
app_dll=artifacts/bin/GolfGame.App/debug/GolfGame.App.dll
builder_dll=artifacts/bin/GolfGame.ContentBuilder/debug/GolfGame.ContentBuilder.dll
server_dll=artifacts/bin/GolfGame.LocalServer/debug/GolfGame.LocalServer.dll
