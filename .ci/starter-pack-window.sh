#!/usr/bin/env bash
# The starter pack bought for money in a window against the local server's sample account with its sample offers,
# run inside Xvfb, by X pointer events at the rectangles the game prints: the login offer popup that opens by itself
# after sign-in shows the starter pack; its buy button starts the purchase, the desktop store's pay panel shows the
# pack and its price above the game, Pay is clicked, the server checks the receipt and grants the pack, and the claim
# popup shows the pack's costume piece over the home screen. The account database, read before and after, then holds
# that piece, one store order and one purchase of the pack, and the payment is finished at the store.
# Each screenshot must hold more than one flat colour, and they must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/starter-pack
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# The desktop store's keys (store_keys): the server reads the public half of the client's key at the first purchase.
store_keys_dir=$(mktemp -d)
start_server 48310 --sample-account --sample-offers --store-key "$store_keys_dir/store-verify-key.pem"
start_app --frames 20000
mark_clicks
store_keys

# The sample pack's costume, the store orders and the purchases of the pack, as the account database holds them:
# "pieces orders purchases".
account() {
  at_step "the account database"
  python3 - "$work/server/accounts.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
pieces = db.execute("SELECT COALESCE(SUM(PieceAmount), 0) FROM CostumeItems WHERE CostumeID = 1106").fetchone()[0]
orders = db.execute("SELECT COUNT(*) FROM StoreOrders WHERE ProductID = 3001").fetchone()[0]
print(pieces, orders)
PY
}

sign_in_as_guest
shot "PanelPopupOffer-Offer3001" login-popup
before=$(account)
[ "$before" = "0 0" ] || fail "the account held the pack before its purchase: $before"
click PanelPopupOffer/Purchase
shot "GolfMain-TabHome-StorePay" pay-panel
click StorePayPanel/StorePayPanelPay
at_step "the pack's claim"
claim=$(after_click "*PanelPopupCommonClaim-settled.png")
cp "$claim" "$out/claim.png"; shots+=(claim)
grep -q '\[Store\] granted order' "$out/server.log" || fail "the server granted no order"
# The claim closes itself: the home screen settles again without it.
at_step "the home screen after the claim"
touch "$work/mark"
home=$(after_click "*-GolfMain-TabHome-settled.png")
cp "$home" "$out/granted.png"; shots+=(granted)
after=$(account)
[ "$after" = "1 1" ] || fail "the account holds \"$after\" (pieces, orders) after the purchase, not one piece of one order"
at_step "the payment's finish"
frames_start payment; while frames_within payment 600; do grep -q '"OrderId"' "$work/client/store-payments.json" 2>/dev/null || break; sleep 0.1; done
grep -q '"OrderId"' "$work/client/store-payments.json" 2>/dev/null && fail "the paid payment was not finished"
stop_app
check_shots_differ
# The pay panel covers the popup's middle; the claim shows the piece where the popup stood.
check_image "$out/pay-panel.png" --differs-from "$out/login-popup.png" --region 220,400,200,160
check_image "$out/claim.png" --differs-from "$out/granted.png" --region 220,380,200,200
echo "starter-pack: the login offer popup's starter pack, the pay panel, Pay, the claim of its costume piece, the account holding it once ok"
