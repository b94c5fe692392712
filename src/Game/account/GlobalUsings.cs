global using GolfGame.Game.Account;
