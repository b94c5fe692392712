global using GolfGame.Game.Match;
