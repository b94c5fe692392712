global using GolfGame.Game.Clan;
