global using GolfGame.Game.Lobby;
