global using GolfGame.Game.Results;
