global using GolfGame.Game.Quests;
